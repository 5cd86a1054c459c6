/*
 * Gathers the stream and move jobs scheduled during a frame and finishes them in OnPreRender, so
 * their results are ready when the camera draws. Tubes left owed take a second path, through the
 * renderer's CatchingUp event. Callers reach it through the static Handler, which is set in
 * OnCreate.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Weapons.Pistols.Tube;

/// <summary>Collects the jobs of all streams at the last moment before the frame is drawn.</summary>
public sealed class JobsHandler : Component
{
    private const int Room = 20;

    private readonly List<MeshPourPaint> _pourJobsToHandle = new(Room);
    private readonly List<PaintMoveSystem> _moveJobsToHandle = new(Room);
    private readonly List<MeshPourPaint> _owedPours = new(Room);
    private RenderSystem? _renderer;

    public static JobsHandler Handler { get; private set; } = null!;

    protected override void OnCreate() => Handler = this;

    protected override void OnDestroy()
    {
        if (_renderer is not null)
            _renderer.CatchingUp -= BuildOwedPours;
    }

    protected override void OnPreRender()
    {
        // Moves go first, because a tube's chain is scheduled behind the move job that fills its
        // input arrays.
        foreach (var move in _moveJobsToHandle)
            move.ForceComplete();
        foreach (var pour in _pourJobsToHandle)
            pour.ForceComplete();
        _moveJobsToHandle.Clear();
        _pourJobsToHandle.Clear();
    }

    public void AddPourHandle(MeshPourPaint pour)
    {
        if (!_pourJobsToHandle.Contains(pour))
            _pourJobsToHandle.Add(pour);
    }

    /// <summary>Has a stream whose step drew nothing build its tube as the next picture is drawn.</summary>
    public void AddOwedPour(MeshPourPaint pour)
    {
        // The first owed tube subscribes, once; the stored renderer also tells OnDestroy that
        // there is a subscription to undo.
        if (_renderer is null)
        {
            _renderer = World.Get<RenderSystem>();
            _renderer.CatchingUp += BuildOwedPours;
        }
        if (!_owedPours.Contains(pour))
            _owedPours.Add(pour);
    }

    public void AddMoveHandle(PaintMoveSystem move)
    {
        if (!_moveJobsToHandle.Contains(move))
            _moveJobsToHandle.Add(move);
    }

    private void BuildOwedPours()
    {
        // A listed tube may owe nothing by now, if a later drawing step scheduled it normally;
        // BuildOwed then returns at once.
        foreach (var pour in _owedPours)
            pour.BuildOwed();
        _owedPours.Clear();
    }
}
