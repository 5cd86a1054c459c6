/*
 * Builds a hidden country picker: a scrolling grid with a FlagSlot for each flag, one tick and an
 * OK button. The CountryMenu it returns holds the slots, the tick and the button, and each slot in
 * turn holds the menu, so a slot can report to it. A FlagsFill on the same panel receives the
 * slots and the flag list.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.UI.Settings;

namespace Overpaint.Content.Screens.Settings;

/// <summary>Every flag there is, and the default one first, to pick the country shown beside the player's name.</summary>
public static class CountryScreen
{
    /// <summary>
    /// The view is 780 - 40 = 740 wide. Six columns take 6 * 108 + 5 * 10 + 2 * 12 = 722 and fit; a
    /// seventh would need 840.
    /// </summary>
    private static readonly Vector2 Cell = new(108, 86);

    public static CountryMenu Build(Canvas screen)
    {
        // Opened at 1.1 times its size, with its title standing proud, it must still fit a 21:9 window.
        var panel = screen.Panel("Country panel", Theme.LightPanel).Sized(780, 440);
        panel.TitlePlate("COUNTRY", 340, Icons.Globe);

        var view = panel.Scroll("Countries").Stretch(20, 70, 20, 108);
        // Moved to the first place among its siblings so that it lies behind the scrolling flags,
        // not over them.
        view.Picture(Plates.Well).Stretch().Node.SiblingIndex = 0;
        var grid = view.Content.Node.Add(
            new GridLayout
            {
                CellSize = Cell,
                Spacing = new(10),
                Padding = 12,
                FitsHeight = true,
            }
        );

        var slots = new List<FlagSlot>();
        // The default flag takes slot 0, so the slot list is one longer than Flags.All.
        foreach (var flag in (Sprite[])[Flags.Default, .. Flags.All])
        {
            var button = grid.Picture(Plates.Rounded, Theme.Panel).Named(flag.Name).Pressable();
            var image = button.Icon(flag, 60).At(0, 10).Sized(64, 46);
            // A sprite's name doubles as its country code: "fr" would be labelled "FR" and stored
            // as "fr". Renaming a sprite therefore changes the code its slot carries.
            var code = flag.Name == GameSettings.DefaultCountryCode ? "?" : flag.Name.ToUpperInvariant();
            button.Label(code, 18, Theme.SoftText).At(Anchor.Bottom, 0, 13).Sized(96, 20);
            slots.Add(
                button.Node.Add(
                    new FlagSlot
                    {
                        FlagImage = image,
                        CountryCode = flag.Name,
                        Button = button,
                    }
                )
            );
        }

        // A single tick serves the whole grid; the menu gets its rect and an offset to place it on
        // a slot.
        var tick = panel.Icon(Symbols.Check, 34, Theme.Confirm).Named("Tick");
        var done = panel.Button("Done", "OK", Theme.Main, 36).Dock(Anchor.Bottom, 0, 16).Sized(240, 82).OnEscape();
        var menu = panel.Node.Add(
            new CountryMenu
            {
                Slots = slots,
                CheckTransform = tick.Rect,
                CheckPosition = new(36, 26),
                ExitButton = done,
                AnimationSpeed = 6,
            }
        );
        // Done in a second pass because the menu needs the finished slot list before the slots can
        // be given the menu.
        foreach (var slot in slots)
            slot.CountryMenu = menu;
        panel.Node.Add(new FlagsFill { Slots = slots, Flags = Flags.All });
        panel.Hidden();
        return menu;
    }
}
