using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Loot;

/// <summary>A kind of loot box.</summary>
public sealed class LootboxSO
{
    /// <summary>Which box of the opening scene opens it: 0 the gun box, 1 the cloth box.</summary>
    public required int LootboxItemIndex { get; init; }

    /// <summary>In seconds. Exactly 5 marks the short first box.</summary>
    public required int LootboxTimeToOpen { get; init; }

    public Sprite? LootboxSprite { get; init; }
    public Sprite? Disabledlootbox { get; init; }
}
