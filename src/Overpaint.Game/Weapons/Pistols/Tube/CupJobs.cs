using Overpaint.Engine.Jobs;

namespace Overpaint.Game.Weapons.Pistols.Tube;

/// <summary>One rounded end of the tube: its tip's curve point, the way inward from it, and its slot in the radii.</summary>
internal readonly record struct Cup(int Tip, int Inward, int Slot)
{
    public static Cup Start => new(0, 1, 0);

    public static Cup End(int pathPoints) => new(pathPoints - 1, -1, 1);

    public int PointAt(int index) => Tip + Inward * index;
}

/// <summary>Notes the radius that each end opens out to, before rounding changes it.</summary>
internal readonly record struct CalculateBaseScalesJob(
    PathPoint[] NativePathPoints,
    float[] BaseScales,
    int NativePathPointsLenght,
    int CupSegments
) : IJob
{
    public void Execute()
    {
        BaseScales[0] = NativePathPoints[CupSegments - 1].Scale;
        BaseScales[1] = NativePathPoints[NativePathPointsLenght - CupSegments - 1].Scale;
    }
}

/// <summary>
/// Measures an end in squared lengths, and so must run in index order. The far end counts on from the near end's
/// total, which leaves it the blunter of the two.
/// </summary>
internal readonly record struct CalculateCupLenghtJob(
    Cup Cup,
    PathPoint[] NativePathPoints,
    float[] NativeLenghtArray,
    float[] Lenght
) : IParallelJob
{
    public void Execute(int index)
    {
        if (index == 0)
        {
            NativeLenghtArray[0] = 0;
            return;
        }

        var point = NativePathPoints[Cup.PointAt(index)].Position;
        Lenght[0] += Vector3.DistanceSquared(point, NativePathPoints[Cup.PointAt(index - 1)].Position);
        NativeLenghtArray[index] = Lenght[0];
    }
}

/// <summary>Closes an end along a quarter circle.</summary>
internal readonly record struct CalculateCupJob(
    Cup Cup,
    PathPoint[] NativePathPoints,
    float[] NativeLenghtArray,
    float[] BaseScales,
    float[] Lenght
) : IParallelJob
{
    public void Execute(int index)
    {
        var depth = Lenght[0] > 0 ? NativeLenghtArray[index] / Lenght[0] : 1;
        NativePathPoints[Cup.PointAt(index)].Scale = index == 0 ? 0 : KTween.OutCirc(depth) * BaseScales[Cup.Slot];
    }
}
