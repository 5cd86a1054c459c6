namespace Overpaint.Game.Meta.Draws;

/// <summary>One rarity's row in a loot table. Its weight counts once for every closed item of that rarity.</summary>
public sealed class LootWeight
{
    public int Rarness { get; init; }
    public float Weight { get; init; }

    /// <summary>The closed entries of this rarity, counted afresh at each draw.</summary>
    public int Count { get; set; }

    public float GetWeight => Weight * Count;

    public void Reset() => Count = 0;
}
