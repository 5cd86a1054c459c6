using Overpaint.Engine.Jobs;
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Weapons.Pistols.Tube;

/// <summary>
/// The stream as it is seen: one tube, rebuilt for every picture by a chain of jobs that starts in the pistol's
/// late update and is collected before the camera draws. In between, the main thread leaves these arrays alone.
/// </summary>
public sealed class MeshPourPaint : Component
{
    private const int BatchSize = 64;

    private readonly Mesh _mesh = new("Paint stream");
    private readonly PathPoint[] _nativeBasePoints = new PathPoint[UnitsList.MaxUnits];
    private readonly float[] _baseScales = new float[2];
    private readonly float[] _nativeFullLenght = new float[1];
    private PathPoint[] _nativePathPoints = [];
    private float[] _nativeLenghtArray = [];
    private Vertex[] _nativeVertices = [];
    private int[] _nativeTriangles = [];
    private UnitsList _unitsList = null!;
    private Node _baseTransform = null!;
    private JobHandle _chainHandle;
    private int _heightSegmenst;
    private Owed? _owed;

    public required MeshRenderer MeshRenderer { get; init; }

    /// <summary>Vertices in a ring.</summary>
    public required int Sides { get; init; }

    /// <summary>Sets how many curve points each unit adds.</summary>
    public required CurveWeights Weights { get; init; }

    /// <summary>Curve points rounded off at each end; fewer than the shortest stream has.</summary>
    public required int CupSegments { get; init; }

    public void Initialize(UnitsList unitsList, Node baseTransform)
    {
        _unitsList = unitsList;
        _baseTransform = baseTransform;

        var mostRings = Weights.RingCount(UnitsList.MaxUnits);
        _nativePathPoints = new PathPoint[mostRings];
        _nativeLenghtArray = new float[CupSegments];
        _nativeVertices = new Vertex[mostRings * Sides];
        _nativeTriangles = new int[mostRings * Sides * CalculateTrianglesJob.IndicesPerSide];
        _mesh.Reserve(_nativeVertices.Length, _nativeTriangles.Length);
        MeshRenderer.Mesh = _mesh;
    }

    protected override void OnDisable() => CompleteJobs();

    public void SetColors(PaintColor color) => MeshRenderer.Material.SetPaint(color);

    /// <summary>Schedules this frame's tube behind the job that fills the two arrays.</summary>
    public void UpdatePoints(Vector3[] positions, float[] scales, JobHandle moveJobHandle)
    {
        if (!Node.IsActive)
            return;

        MeshRenderer.Enabled = _unitsList.Count >= CurveWeights.MinUnits;

        // The tube is only ever seen, so a game that draws nothing never builds it.
        if (!MeshRenderer.Enabled || !World.Get<RenderSystem>().Device.CanDraw)
            return;

        // Of the steps of a slow frame only the last is seen. A step that draws nothing leaves the tube owed, and a
        // picture drawn before the next step builds it from where the units stand then.
        if (!World.Current.IsDrawingStep)
        {
            _owed = new Owed(positions, scales, _unitsList.Count, _baseTransform.Right);
            JobsHandler.Handler.AddOwedPour(this);
            return;
        }

        _owed = null;
        ScheduleJobs(positions, scales, _unitsList.Count, _baseTransform.Right, moveJobHandle);
        JobsHandler.Handler.AddPourHandle(this);
    }

    /// <summary>Builds the tube that the last steps left owed, if it is still to be seen.</summary>
    internal void BuildOwed()
    {
        if (_owed is not { } owed)
            return;
        _owed = null;
        if (IsDestroyed || !Node.IsActive || !MeshRenderer.Enabled)
            return;

        // As the step left them: the units' own job finished before it ended.
        ScheduleJobs(owed.Positions, owed.Scales, owed.Units, owed.Right, after: default);
        ForceComplete();
    }

    public void CompleteJobs() => _chainHandle.Complete();

    /// <summary>Waits for the chain and puts its result into the mesh.</summary>
    public void ForceComplete()
    {
        CompleteJobs();
        if (_heightSegmenst == 0)
            return;

        // The last ring is a point that nothing is joined to.
        var joinedPairs = _heightSegmenst - 2;
        _mesh.Set(
            _nativeVertices.AsSpan(0, _heightSegmenst * Sides),
            _nativeTriangles.AsSpan(0, joinedPairs * Sides * CalculateTrianglesJob.IndicesPerSide)
        );
    }

    public void ClearMesh()
    {
        _heightSegmenst = 0;
        _mesh.Clear();
    }

    private void ScheduleJobs(Vector3[] positions, float[] scales, int units, Vector3 right, JobHandle after)
    {
        var rings = _heightSegmenst = Weights.RingCount(units);
        var path = _nativePathPoints;
        _nativeFullLenght[0] = 0;

        after = Loop(new CalculateBasePointsJob(_nativeBasePoints, positions, scales, units), units, after);
        after = Loop(
            new CalculatePathPointsJob(_nativeBasePoints, path, Weights.For(units), rings, units),
            rings,
            after
        );
        after = Job.Schedule(new CalculateBaseScalesJob(path, _baseScales, rings, CupSegments), after);
        after = ScheduleCup(Cup.Start, after);
        after = ScheduleCup(Cup.End(rings), after);
        after = Loop(new CalculateVerticesJob(path, rings, _nativeVertices, right, Sides, 360f / Sides), rings, after);
        _chainHandle = Loop(new CalculateTrianglesJob(_nativeTriangles, Sides), rings - 1, after);
    }

    private JobHandle ScheduleCup(Cup cup, JobHandle after)
    {
        var measure = new CalculateCupLenghtJob(cup, _nativePathPoints, _nativeLenghtArray, _nativeFullLenght);
        var round = new CalculateCupJob(cup, _nativePathPoints, _nativeLenghtArray, _baseScales, _nativeFullLenght);
        return Loop(round, CupSegments, Job.ScheduleLoop(measure, CupSegments, Job.InOrder, after));
    }

    private static JobHandle Loop<T>(in T job, int count, JobHandle after)
        where T : struct, IParallelJob => Job.ScheduleLoop(job, count, BatchSize, after);

    /// <summary>What a step that drew nothing saw of the stream, for the tube that it left owed.</summary>
    private readonly record struct Owed(Vector3[] Positions, float[] Scales, int Units, Vector3 Right);
}
