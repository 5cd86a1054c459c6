/*
 * Builds the battle pass bar of the result screen and hands its widgets to a LevelFinishBattlePass
 * component, which the caller receives. The widgets come first, since the component takes
 * references to them. Build puts in only neutral starting values (zero fills, "+0" texts, hidden
 * marks) and reads nothing from the battle pass, which it just passes on.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.LootBoxes;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.BattlePass;

namespace Overpaint.Content.Screens.BattlePass;

/// <summary>The hero way's bar on the result screen, in the free corner under the podium.</summary>
public static class ResultBar
{
    public static LevelFinishBattlePass Build(Canvas canvas, Game.Meta.BattlePass.BattlePass battlePass)
    {
        var holder = canvas.Box("Hero way result").Dock(Anchor.BottomLeft, 28, 24).Sized(620, 112);
        var panel = holder.Panel("Hero way result panel", Theme.Panel).Stretch().Pops();
        // The caption is shifted 20 to the left of the panel's top centre to leave room for the
        // match's cups, which sit at 150 on the same line.
        panel.Label("HERO WAY", 18, Theme.SoftText).At(Anchor.Top, -20, -14).Sized(200, 22);
        var league = panel.Icon(LeagueArt.Badges[0], 64).At(Anchor.Left, 52, 0);
        // A child of the badge, so the number scales together with it when the league clip plays.
        var leagueText = league.Label("", 20).At(0, -4);

        var tray = panel
            .Bar("Result cups bar", Palette.Amber, out var filling)
            .Dock(Anchor.Left, 100, -10)
            .Sized(360, 40);
        filling.FillFrom = FillFrom.Left;
        // A second, paler filling in the same tray, with its own Fill value, so the component can
        // move the two strips separately.
        var shadow = tray.Filling(Pen.Lighter(Palette.Amber, 0.5f)).Tinted(Color.White.WithAlpha(0.5f));
        shadow.FillFrom = FillFrom.Left;
        // Created after the main filling, the shadow would come later among the tray's children.
        // Taking over the filling's index puts it before the filling, so the solid strip covers it
        // where both reach.
        shadow.Node.SiblingIndex = filling.Node.SiblingIndex;
        (shadow.Fill, filling.Fill) = (0, 0);
        var total = tray.Label("0", 26).Stretch(8, 1, 8, 1);
        tray.Icon(Icons.Cup, 46).At(Anchor.Left, -6, 0);
        var increase = panel.Label("+0", 30, Theme.Main).Dock(Anchor.Left, 470, -10).Sized(80, 40);
        // The match's own cups beside the caption, with a cup, so that a loss that takes nothing still reads as
        // cups and not as a stray number over the bar.
        var matchCups = panel.Box("Match cups").At(Anchor.Top, 150, -14).Sized(96, 26);
        matchCups.Icon(Icons.Cup, 26).At(Anchor.Left, 12, 0);
        var toAdd = matchCups.Label("+0", 20).Dock(Anchor.Left, 28, 0).Sized(68, 26).Aligned(TextAlign.Left);

        var reward = panel.Icon(BoxArt.GunBox, 76).At(Anchor.Right, -48, 4);
        // The check mark and the counter disc start hidden, and both are children of the reward
        // icon. The component gets their nodes, not the widgets, so it can switch each one as a
        // whole; the count label goes with its disc.
        var checker = reward.Icon(Symbols.Check, 40, Theme.Confirm).At(Anchor.BottomRight, -4, 4).Hidden();
        var indicator = reward.Icon(Decor.Disc, 34, Theme.Leave).At(Anchor.TopRight, -2, -2).Hidden();
        var count = indicator.Label("0", 18).Stretch();

        // The component sits on the outer holder, not on the popping panel. Its league clip swells
        // the badge from scale 1 to 1.35 at 0.15 and brings it back to 1 at 0.4.
        return holder.Node.Add(
            new LevelFinishBattlePass
            {
                BattlePass = battlePass,
                RevardImage = reward,
                Checker = checker.Node,
                League = league,
                LeagueText = leagueText,
                LeagueAnimator = league.Node.Add(
                    new ClipPlayer(
                        new Clip(LevelFinishBattlePass.LeagueShow).Scale("", new(0, 1), new(0.15f, 1.35f), new(0.4f, 1))
                    )
                ),
                CupText = total,
                CupIncreaseText = increase,
                CupsToAdd = toAdd,
                UpgradeIndicator = indicator.Node,
                UpgradeText = count,
                FillImage = filling,
                FillShadowImage = shadow,
            }
        );
    }
}
