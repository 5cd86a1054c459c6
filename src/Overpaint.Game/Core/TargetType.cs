namespace Overpaint.Game.Core;

/// <summary>What a target is, or what a character died of.</summary>
public enum TargetType
{
    Tower,
    Turret,
    RandomP,
    Enemy,
    RBLootBox,
    RBToken,
    Poison,
}
