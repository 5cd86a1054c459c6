/*
 * Turns the units' positions and radii into the centre line of the tube in two parallel passes.
 * The first job fills NativeBasePoints, and the second blends those into NativePathPoints with
 * ready-made weights, so it must wait for the first.
 */
using Overpaint.Engine.Jobs;

namespace Overpaint.Game.Weapons.Pistols.Tube;

/// <summary>Makes a control point of each unit, the newest first.</summary>
internal readonly record struct CalculateBasePointsJob(
    PathPoint[] NativeBasePoints,
    Vector3[] Positions,
    float[] Scales,
    int BasePointsLenght
) : IParallelJob
{
    public void Execute(int index)
    {
        // The last point has no successor and reuses the direction before it: of 5 points, index 4
        // looks from 3 to 4. At least two points are needed, or the index falls below zero.
        var from = Math.Min(index, BasePointsLenght - 2);
        var direction = (Positions[from + 1] - Positions[from]).Normalized;
        NativeBasePoints[index] = new PathPoint(Positions[index], direction, Scales[index]);
    }
}

/// <summary>Lays one Bezier curve through all control points. The radius follows them by index instead.</summary>
internal readonly record struct CalculatePathPointsJob(
    PathPoint[] NativeBasePoints,
    PathPoint[] NativePathPoints,
    float[] Weights,
    float Segments,
    int BasePointCouunt
) : IParallelJob
{
    public void Execute(int index)
    {
        var position = Vector3.Zero;
        var direction = Vector3.Zero;
        // Each curve point owns one row of weights: with 4 units, index 2 reads entries 8 to 11.
        var weights = Weights.AsSpan(index * BasePointCouunt, BasePointCouunt);
        for (var i = 0; i < weights.Length; i++)
        {
            position += weights[i] * NativeBasePoints[i].Position;
            direction += weights[i] * NativeBasePoints[i].Direction;
        }
        NativePathPoints[index] = new PathPoint(position, direction, ScaleAt(1 / Segments * index));
    }

    /// <summary>
    /// Needs t below 1, or the index runs past the end. With 4 units, t = 0.6 gives place 2.4, an
    /// eased blend of radii 2 and 3; from t = 0.75 on, the last radius holds.
    /// </summary>
    private float ScaleAt(float t)
    {
        var place = BasePointCouunt * t;
        var before = (int)place;
        var scale = NativeBasePoints[before].Scale;
        return before == BasePointCouunt - 1
            ? scale
            : Scalar.Lerp(scale, NativeBasePoints[before + 1].Scale, Scalar.Clamp01(KTween.InOutSine(place - before)));
    }
}
