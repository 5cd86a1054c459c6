namespace Overpaint.Game.Characters.Bots.Strategy;

/// <summary>How often a bot draws each kind of errand, in percent.</summary>
public sealed class TargetChance
{
    public required TargetType[] Targets { get; init; }
    public required int[] Chances { get; init; }

    public TargetType GetRandomTarget() => Pick(Rng.Game.Value);

    /// <summary>The entry that a value from 0 to 1 falls on. Outside the table, its first or last entry.</summary>
    public TargetType Pick(float value)
    {
        var last = Math.Min(Targets.Length, Chances.Length) - 1;
        for (var i = 0; i < last; i++)
        {
            value -= Chances[i] / 100f;
            if (value <= 0)
                return Targets[i];
        }
        return Targets[last];
    }
}
