using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Draws;

/// <summary>
/// A box's loot table and its weighted draw. A rarity is picked first, each closed item of it adding its weight,
/// then an item of that rarity that can still be handed out.
/// </summary>
public sealed class LootContainer : Component
{
    /// <summary>Entries 4 to 6 come from a draw only once the hero way has opened them.</summary>
    private const int FirstHeroWayEntry = 4;
    private const int LastHeroWayEntry = 6;

    private readonly List<int> _candidates = [];

    /// <summary>Indexes matter: the gun box's first nine draws and the hero-way gate name entries by place.</summary>
    public required LootSO[] Loots { get; init; }
    public required LootWeight[] LootWeight { get; init; }

    public int LootLenght => Loots.Length;

    public LootSO GetLootByIndex(int index) => Loots[index];

    public LootSO GetRandomLoot()
    {
        var rarness = GetLootRarenessByWeight();
        var index = FindLootIndexByRarness(rarness);
        if (!Loots[index].IsCanOpen() || !CheckHeroWayGunOpen(index))
            index = FindNextOpen(index);
        return Loots[index];
    }

    public int GetLootRarenessByWeight()
    {
        foreach (var row in LootWeight)
            row.Reset();
        foreach (var loot in Loots)
        {
            if (loot.IsOpen)
                continue;
            var row = Array.Find(LootWeight, row => row.Rarness == loot.Rarness);
            if (row != null)
                row.Count++;
        }
        var sum = 0f;
        foreach (var row in LootWeight)
            sum += row.GetWeight;

        var threshold = Rng.Game.Range(0, 100) * 0.01f;
        var total = 0f;
        foreach (var row in LootWeight)
        {
            // With nothing closed the sum is 0, every share is NaN, and no row qualifies.
            var share = row.GetWeight / sum;
            if (threshold <= total + share)
                return row.Rarness;
            total += share;
        }
        return 0;
    }

    public int FindLootIndexByRarness(int rarness)
    {
        _candidates.Clear();
        for (var i = 0; i < Loots.Length; i++)
        {
            if (Loots[i].Rarness == rarness && Loots[i].IsCanOpen())
                _candidates.Add(i);
        }
        return _candidates.Count == 0 ? 0 : _candidates[Rng.Game.Range(0, _candidates.Count)];
    }

    /// <summary>The first entry after <paramref name="index"/>, wrapping round, that may be drawn; else the index itself.</summary>
    public int FindNextOpen(int index)
    {
        for (var step = 1; step <= Loots.Length; step++)
        {
            var next = (index + step) % Loots.Length;
            if (Loots[next].IsCanOpen() && CheckHeroWayGunOpen(next))
                return next;
        }
        return index;
    }

    public bool CheckHeroWayGunOpen(int gunIndex) =>
        gunIndex is < FirstHeroWayEntry or > LastHeroWayEntry || Loots[gunIndex].IsOpen;

    /// <summary>A rare hat, open or not: the first cloth box always gives one.</summary>
    public LootSO GetRandomRareLoot()
    {
        var rare = Loots.Where(loot => loot.Rarness == (int)ItemRarity.Rare && loot.Loot is HeadShopItem).ToList();
        return rare[Rng.Game.Range(0, rare.Count)];
    }

    public LootSO? GetRandomRarareClosedLootOrNull(LootSO lootWhichCantBeSelected)
    {
        var closed = Loots
            .Where(loot => loot.Rarness == (int)ItemRarity.Rare && !loot.IsOpen && loot != lootWhichCantBeSelected)
            .ToList();
        return closed.Count == 0 ? null : closed[Rng.Game.Range(0, closed.Count)];
    }

    public bool IsAnyClosed() => ClosestCount() > 0;

    /// <summary>Counts closed entries, despite its name.</summary>
    public bool IsMoreThanOneLootOpen() => ClosestCount() > 1;

    public bool IsSkinCountClosed(int skinsOpened)
    {
        var closed = ClosestCount();
        return closed >= skinsOpened && closed >= 1;
    }

    public int ClosestCount() => Loots.Count(loot => !loot.IsOpen);

    /// <summary>The weapon shop's badge.</summary>
    public int CountOfUpgrade() => Loots.Count(loot => loot.IsCanUpgrade);

    public GunSO[] GetGunSOArray()
    {
        if (Loots.Length <= 1 || Loots[0].Loot is not GunSO)
        {
            Log.Error("Get Empty Gun List");
            return [];
        }
        return [.. Loots.Select(loot => loot.Loot).OfType<GunSO>()];
    }
}
