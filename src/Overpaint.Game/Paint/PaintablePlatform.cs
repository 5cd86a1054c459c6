/*
 * Extends the shared painting with a grid of cells, PlatformZones, that records which team holds
 * each part of the floor. The inherited DrawBy methods reach that grid through the MarkCircle and
 * MarkLine overrides, which drop the height and pass on x and z. Swimming reads the same grid, and
 * draws waves without claiming cells.
 */
namespace Overpaint.Game.Paint;

/// <summary>A floor: its paint ripples, counts toward the teams' shares, and can be swum in.</summary>
public sealed class PaintablePlatform : PaintableObject
{
    private const float SwimWaveRadius = 4;

    public PlatformZones PlatformZones { get; private set; } = null!;

    protected override bool Ripples => true;

    public override void Init()
    {
        base.Init();
        PlatformZones = Node.Require<PlatformZones>();
        PlatformZones.Init();
    }

    public override void CacheObject()
    {
        base.CacheObject();
        CacheController.AddPaintablePlatform(Node, this);
    }

    public bool CanSwimOnPoint(Team team, Vector3 postion) => PlatformZones.CanSwimOnPoint(team, postion.X, postion.Z);

    public override void DrawWave(Vector3 position, Vector3 previousPosition, float radius) =>
        Brushes.DrawWave(PaintableRenderer, position, previousPosition, radius);

    public override void PlayerSwimOnPlatform(Team team, Vector3 position, Vector3 previousPosition) =>
        DrawWave(GetPointOnObject(position), GetPointOnObject(previousPosition), SwimWaveRadius);

    /// <summary>
    /// The grid marks a square, not a disc: with cells 2 units wide, radius 4 gives 3 by 3 cells
    /// and radius 4.5 gives 5 by 5.
    /// </summary>
    protected override void MarkCircle(Team team, Vector3 position, float radius) =>
        PlatformZones.SetPaintedCircle(team, position.X, position.Z, radius);

    protected override void MarkLine(Team team, Vector3 from, Vector3 to, float radius) =>
        PlatformZones.SetPaintedLine(team, from.X, from.Z, to.X, to.Z, radius);
}
