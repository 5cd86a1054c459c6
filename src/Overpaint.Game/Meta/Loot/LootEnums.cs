namespace Overpaint.Game.Meta.Loot;

/// <summary>How seldom an item is drawn.</summary>
public enum ItemRarity
{
    Common,
    Rare,
    Special,
}

/// <summary>What a cosmetic costs: money, rewarded ads or won matches.</summary>
public enum ItemPriceType
{
    Money,
    Reward,
    Wins_Count,
}

/// <summary>Where a locked item can be found.</summary>
public enum OpenPlace
{
    InSkinBox,
    InHeroWay,
    InLootBox,
}

/// <summary>A gun's range or accuracy, as its card rates it.</summary>
public enum Strength
{
    Low,
    Medium,
    Hight,
}

/// <summary>A gun's pace, as its card rates it.</summary>
public enum Speed
{
    Slow,
    Medium,
    Fast,
}

/// <summary>What a gun's pace is the pace of.</summary>
public enum SpeedAction
{
    Reload,
    Speed,
}
