namespace Overpaint.Game.Meta.Draws;

/// <summary>A range of card counts, the maximum excluded.</summary>
public readonly struct RandomInRange(int min, int max)
{
    public int Min => min;
    public int Max => max;

    public int GetRandom() => Rng.Game.Range(min, max);
}
