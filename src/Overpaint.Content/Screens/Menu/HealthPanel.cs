/*
 * Fills the panel it is given with a heart, a level, the health value, a token count and an
 * upgrade button, then adds a HealthView to the panel's node that holds references to these
 * widgets. The view comes back without its CharcterStatsManager: MainMenuScreen sets that later,
 * in its scene link, once the object can be looked up.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.Shop;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Upgrades;

namespace Overpaint.Content.Screens.Menu;

/// <summary>The player's health beside the character, and its upgrade for health tokens.</summary>
public static class HealthPanel
{
    public static HealthView Build(UiRect panel)
    {
        panel.Icon(Icons.Heart, 64).Dock(Anchor.TopLeft, 12, -10);
        var level = panel
            .Label("级 1", 22, Theme.Main)
            .Dock(Anchor.TopRight, -16, -14)
            .Sized(80, 28)
            .Aligned(TextAlign.Right);
        var value = panel.Label("100", 44).Dock(Anchor.TopLeft, 84, -18).Sized(120, 50).Aligned(TextAlign.Left);
        panel.Label("HEALTH", 18, Theme.SoftText).Dock(Anchor.TopLeft, 86, -64).Sized(120, 22).Aligned(TextAlign.Left);

        // The count starts at 42, just past the 40-wide drop, and its 88 of width ends at 42 + 88
        // = 130, the full width of this box.
        var tokens = panel.Box("Tokens").Dock(Anchor.BottomLeft, 12, 16).Sized(130, 54);
        tokens.Icon(Icons.Drop, 40).At(Anchor.Left, 20, 0);
        var count = tokens.Label("0/8", 26).Dock(Anchor.Left, 42, 0).Sized(88, 34).Aligned(TextAlign.Left);

        var upgrade = panel
            .IconButton("Upgrade health", Symbols.Plus, Theme.Confirm, 62)
            .Dock(Anchor.BottomRight, -12, 12);
        // ButtonImage is the Picture on the upgrade button's own node, so the view can swap its
        // plate. UpgradeSprite uses Theme.Confirm, the colour the button is built with.
        return panel.Node.Add(
            new HealthView
            {
                HealthSO = LootCatalogue.Health,
                LevelText = level,
                HealthValueText = value,
                PaintText = count,
                JettonInfo = tokens.Node,
                ButtonUpgrade = upgrade,
                ButtonImage = upgrade.Node.Require<Picture>(),
                ClosedSprite = Plates.Button(Theme.Off),
                UpgradeSprite = Plates.Button(Theme.Confirm),
            }
        );
    }
}
