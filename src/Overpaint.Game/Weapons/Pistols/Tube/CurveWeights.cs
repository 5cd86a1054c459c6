namespace Overpaint.Game.Weapons.Pistols.Tube;

/// <summary>The Bernstein weights of the tube's curve for every length of stream, worked out once for all tubes.</summary>
public sealed class CurveWeights
{
    public const int MinUnits = 3;

    private readonly float[][] _weights = new float[UnitsList.MaxUnits + 1][];
    private readonly int _segmentsPerPoint;

    public CurveWeights(int segmentsPerPoint)
    {
        _segmentsPerPoint = segmentsPerPoint;
        var factorials = GenerateFactorials();
        for (var units = MinUnits; units <= UnitsList.MaxUnits; units++)
        {
            var rings = RingCount(units);
            var degree = units - 1;
            var weights = _weights[units] = new float[rings * units];
            for (var ring = 0; ring < rings; ring++)
            {
                var t = 1f / rings * ring;
                for (var j = 0; j < units; j++)
                {
                    var binomial = factorials[degree] / factorials[j] / factorials[degree - j];
                    weights[ring * units + j] = binomial * (MathF.Pow(1 - t, degree - j) * MathF.Pow(t, j));
                }
            }
        }
    }

    /// <summary>The number of curve points in a stream of so many units.</summary>
    public int RingCount(int units) => _segmentsPerPoint * (units - 1) - 1;

    /// <summary>One row for each curve point, with one weight for each unit.</summary>
    public float[] For(int units) => _weights[units];

    private static float[] GenerateFactorials()
    {
        var factorials = new float[UnitsList.MaxUnits];
        factorials[0] = 1;
        for (var i = 1; i < factorials.Length; i++)
            factorials[i] = factorials[i - 1] * i;
        return factorials;
    }
}
