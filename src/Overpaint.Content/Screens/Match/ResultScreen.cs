/*
 * Builds the node tree of the result screen and joins it to the components that run it. Build
 * first lays out the backdrop, the podium, the title, the rewards and the two dialogs, because the
 * components take those widgets in their initializers. WinField comes next, then ResultEmblem,
 * which reads that field, and last WinController, which ties canvas, camera, podium, field and
 * dialogs together and goes back to the caller. The result canvas starts disabled and the dialogs
 * start inactive, so something must open them.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.UI.Result;

namespace Overpaint.Content.Screens.Match;

/// <summary>The screen after every match: the podium on the left, the result and the money on the right.</summary>
internal static class ResultScreen
{
    /// <summary>
    /// WinField gets this list along with BackgroundColors, which Build makes from Palette.Teams in
    /// that list's own order. Keep the two in step, or a team's name will appear over another
    /// team's colour.
    /// </summary>
    private static readonly string[] TeamNames =
    [
        "BLUE",
        "PINK",
        "LIME",
        "AMBER",
        "VIOLET",
        "RED",
        "TEAL",
        "ORANGE",
        "SKY",
        "LEMON",
    ];

    public static WinController Build(Node parent)
    {
        var node = parent.Child("Result");
        // Two orders below the result canvas, so the colour and the pattern lie behind it with one
        // order left free between them.
        var backdrop = node.Screen("Result backdrop", Orders.Result - 2);
        var background = backdrop.Picture(null).Named("Team colour").Stretch().Hidden();
        var pattern = backdrop.Box("Pattern").Stretch().Hidden();
        pattern.Tiles(Decor.Pattern, Color.White.WithAlpha(0.1f));
        pattern.Icon(Decor.Rays, 900, Color.White.WithAlpha(0.16f)).At(Anchor.Left, 400, 40).With(new RaysSpin());
        pattern.Icon(Decor.Glow, 760, Color.White.WithAlpha(0.4f)).At(Anchor.Left, 400, 20);

        var screen = node.Screen("Result screen", Orders.Result);
        // Switches off just the canvas. Its node stays active, unlike those of the dialogs, which
        // are deactivated whole.
        screen.Enabled = false;
        var podium = Podium.Build(node, out var camera);

        // Left of the rewards, which rise to the top of the window when they make room for a box, and narrow enough
        // that its badge stays clear of the winner's label at the top of its jump.
        var title = screen.Panel("Title").Dock(Anchor.TopRight, -332, -14).Sized(470, 86).SlidesFrom(0, 120);
        var badge = title.Icon(Decor.EdgedSplat, 118, Theme.Main).At(Anchor.Left, 40, 0).Turned(-12);
        // Shares the badge's anchor and tilt, so it sits on the splat as one emblem; move or turn
        // both together. The label beside them begins 98 in from the left to leave them room.
        var cup = title.Icon(Icons.Cup, 70).At(Anchor.Left, 40, 4).Turned(-12);
        var winText = title.Label("", 54).Stretch(98, 8, 22, 12);

        // Pivoted at the middle of its top edge, so a change of height moves only the bottom. At
        // 300 wide and 162.2 in from the right, it spans 12.2 to 312.2 from the window's edge,
        // which leaves about 20 before the title at 332.
        var block = screen.Panel("Rewards").Pivoted(Anchor.Top).At(Anchor.Right, -162.2f, 149.52f).Sized(300, 196);
        block.SlidesFrom(160, 0, 0.1f);
        // The block rises to 14 below the top of a 21:9 window to make room for a box, so its heading may stand
        // only a little proud of it.
        var plate = block.Picture(Plates.Panel(Theme.Plain)).Named("Heading").At(Anchor.Top, 0, -18).Sized(200, 52);
        plate.Label("REWARDS", 28).Stretch(12, 6, 12, 10);
        // The win line has no count to show: its label is still built, but the reference is
        // dropped here and the text stays empty.
        var winReward = Row(block, "Win", "WIN", -66, out _);
        var killsReward = Row(block, "Kills", "KILLS", -104, out var killsAmount);
        var total = block.Well("Total").Across(Anchor.Bottom, 50, 12, 14);
        total.Label("TOTAL", 28, Theme.Main).Aligned(TextAlign.Left).Stretch(14, 6, 120, 8);
        var totalReward = total
            .Label("", 34, Theme.Main)
            .Aligned(TextAlign.Right)
            .Inline(Icons.Coin)
            .Stretch(90, 4, 14, 6);
        // The tag picks an inline sprite by its index. The label is given a single one, the coin,
        // so the index is 0. WinField receives both this counter and the label it writes to.
        var count = totalReward.Node.Add(new CountUp { Text = totalReward, Before = " <sprite index= 0>" });
        // Starts with no size. As a child of the block it moves along with it, and its top edge
        // hangs 12 below the block, so any height it is given extends downward.
        var socket = block
            .Panel("Loot-box socket", Theme.LightPanel)
            .Pivoted(Anchor.Top)
            .At(Anchor.Bottom, 0, -12)
            .Sized(0, 0);

        var next = screen
            .Button("Next", "NEXT", Theme.Main, 44, Symbols.Play)
            .Dock(Anchor.BottomRight, -24, 22)
            .Sized(270, 96);
        // An empty canvas one order above the result, disabled until WinField, which receives it,
        // has a use for it.
        var battlePass = node.Screen("Battle-pass bar", Orders.Result + 1);
        battlePass.Enabled = false;

        var nameField = NameDialog(node);
        var rateAs = RateDialog(node);
        var field = screen.Node.Add(
            new WinField
            {
                CupsCountWhenWin = 12,
                CupsCountWhenLose = -4,
                Background = background,
                Pattern = pattern.Node,
                BackgroundColors = [.. Palette.Teams.Select(team => Pen.Darker(team, 0.5f))],
                TeamNames = TeamNames,
                WinText = winText,
                WinRewarsText = winReward,
                KillsAmountText = killsAmount,
                KillsRewarsText = killsReward,
                TotalRewarsText = totalReward,
                TotalCount = count,
                BattlePassCanvas = battlePass,
                NextButton = next,
                RewardFieldTransform = block.Rect,
                LootBoxSocketTransform = socket.Rect,
            }
        );
        // Works on the same badge and cup built above. The badge already wears the win colour, so
        // the two must be changed together.
        title.Node.Add(
            new ResultEmblem
            {
                Field = field,
                Badge = badge,
                Cup = cup,
                WinBadge = Theme.Main,
                LossBadge = Theme.Off,
                LossCup = Theme.Off,
            }
        );
        return node.Add(
            new WinController
            {
                Canvas = screen,
                WinCamera = camera,
                WinField = field,
                WinCharacters = podium,
                NameField = nameField,
                RateAs = rateAs,
            }
        );
    }

    /// <summary>A line of the rewards: its caption, perhaps a count, and the coins it brings.</summary>
    private static Label Row(Widget block, string name, string caption, float y, out Label count)
    {
        // Spans the block with 20 free at each side. Lines are 36 high and the callers place them
        // 38 apart, which leaves 2 between them. The coins' label is returned and the count's
        // comes out by parameter, both empty for the caller's component to fill.
        var row = block.Box(name).Across(Anchor.Top, 36, y, 20);
        row.Label(caption, 26).Aligned(TextAlign.Left).Dock(Anchor.Left, 0, 0).Sized(90, 32);
        count = row.Label("", 24, Theme.SoftText).Inline(Icons.Skull).Dock(Anchor.Left, 94, 0).Sized(70, 30);
        count.Align = TextAlign.Left;
        return row.Label("", 28).Aligned(TextAlign.Right).Inline(Icons.Coin).Dock(Anchor.Right, 0, 0).Sized(110, 32);
    }

    private static NameField NameDialog(Node parent)
    {
        var screen = parent.Screen("Name dialog", Orders.Dialog);
        screen.Shade();
        var panel = screen.Dialog("Name", "YOUR NAME", 560, 300).At(0, 10);
        panel.Label("Pick the name that the others will see.", 24, Theme.SoftText).At(0, 54).Sized(480, 32);
        var input = panel.TextField("Input", "Type a name", 30).At(0, -12).Sized(420, 64);
        // The limit comes from NameField itself, so the input and the rules for a name can't drift
        // apart.
        input.MaxLength = NameField.LongestName;
        var ok = panel.Button("OK", "OK", Theme.Main, 40).Dock(Anchor.Bottom, 0, 24).Sized(200, 78);
        // Deactivated before NameField is added, so the component joins an inactive node and the
        // dialog stays out of sight until activated.
        screen.Node.SetActive(false);
        return screen.Node.Add(
            new NameField
            {
                Canvas = screen,
                InputField = input,
                OkButton = ok,
                DefaultPlayerName = GameSettings.DefaultName,
            }
        );
    }

    private static RateAs RateDialog(Node parent)
    {
        // One order above the name dialog, so this one is on top if both are open.
        var screen = parent.Screen("Rate dialog", Orders.Dialog + 1);
        var block = screen.Shade();
        var panel = screen.Group("Rate panel").Sized(600, 330).At(0, 6);
        var dialog = panel.Dialog("Rate", "ENJOYING OVERPAINT?", 600, 330).Stretch();
        dialog.Label("Tap a star to rate the game.", 25, Theme.SoftText).At(0, 58).Sized(500, 34);

        var stars = new Node[5];
        var row = dialog.Row("Stars", 10).At(0, -8).Sized(420, 80);
        // The stars and RateAs need each other: RateAs takes the star nodes, and each star calls
        // RateAs. The handlers capture this variable and read it when clicked, by which time it
        // has been assigned below.
        RateAs? rate = null;
        for (var i = 0; i < stars.Length; i++)
        {
            // A copy for each pass, since the handlers would otherwise share the loop's i and all
            // see 5 after it ends. The third star has i = 2 and reports 3.
            var count = i + 1;
            var star = row.Button($"Star {count}", Color.White).Sized(72, 72);
            star.Node.Require<Picture>().Sprite = Icons.EmptyStar;
            // The lit star lies hidden over the empty one at the same size and covers it when
            // shown. The array holds these lit nodes, not the buttons.
            stars[i] = star.Icon(Icons.FullStar, 72).Named("Lit").Hidden().Pops().Node;
            star.OnClick(() => rate!.OnStarClicked(count));
        }

        var later = dialog.Button("Later", "LATER", Theme.Plain, 30).Dock(Anchor.Bottom, -120, 24).Sized(200, 74);
        var submitGroup = dialog.Group("Submit group").Dock(Anchor.Bottom, 120, 24).Sized(200, 74);
        var submit = submitGroup.Button("Submit", "RATE", Theme.Main, 32).Stretch();
        screen.Node.SetActive(false);
        rate = screen.Node.Add(
            new RateAs
            {
                RateAsCanvas = screen,
                TapBlock = block.Node,
                Group = panel,
                Stars = stars,
                SubmitButton = submit,
                CanvasGroup = submitGroup,
            }
        );
        // These handlers bind to the instance straight away, unlike the stars' lambdas, so they
        // have to be wired after rate is assigned.
        later.OnClick(rate.OnLaterClicked);
        submit.OnClick(rate.OnSubmitClicked);
        return rate;
    }
}
