/*
 * Claims hero way rewards through the game's own screen and checks each against totals read from
 * the running game. ClaimEveryKind writes a save with enough cups, boots and claims; AfterRestart
 * must follow on the same saved data, since it expects those claims to be there. Both walk the
 * Claims table: Tap scrolls to a tile, clicks it and works through whatever opens, while Hold
 * takes a snapshot of the totals. ExpectGiven compares the snapshots from before and after a claim
 * with what that step should give.
 */
using Overpaint.Content.Screens.Shop;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Meta.Opening.Reveal;
using Overpaint.Game.Meta.Opening.Roulette;

namespace Playtest.Scenarios;

/// <summary>
/// A player whose cups have filled the whole hero way and the endless step once more claims one step of every kind
/// of reward by tapping its tile: each is given once, a second tap gives nothing, and after a restart nothing is given
/// again.
/// </summary>
internal static class HeroWayRewards
{
    /// <summary>The steps claimed, one of each kind of reward, the endless one last.</summary>
    private static readonly (int Step, string Kind)[] Claims =
    [
        (0, "first gun box"),
        (1, "Cards"),
        (2, "cloth box"),
        (3, "automatic rifle"),
        (6, "health tokens"),
        (7, "coins"),
        (15, "bloblobber"),
        (27, "grenade gun"),
        (EndlessStep, "endless gun box"),
    ];

    /// <summary>
    /// Being a constant lets it serve as a pattern in ExpectGiven's switch as well as an entry in
    /// Claims.
    /// </summary>
    private const int EndlessStep = 84;

    /// <summary>The cups of steps 0 to 83, where the endless step begins.</summary>
    private const int EndlessStart = 6930;
    /// <summary>
    /// The cups that fill the endless step once, and that its claim takes away: 6930 + 280 = 7210
    /// falls back to 6930.
    /// </summary>
    private const int EndlessCost = 280;
    /// <summary>
    /// The cards that come along with a newly given gun, on steps 3, 15 and 27.
    /// </summary>
    private const int GunCards = 10;
    private const int MaxWheelTurns = 80;

    /// <summary>What a claim can give, summed over the whole game.</summary>
    private readonly record struct Holdings(int Money, int Cards, int Owned, int Cups, int Claimed);

    /// <summary>Every step full and the endless step filled once, written as the game saves the hero way.</summary>
    public static void ClaimEveryKind(Driver driver)
    {
        driver.PrepareVeteran(levelCount: 5);
        // The cups are written through a short-lived controller before Boot, so the game starts
        // with 7210 of them already saved. Its node is destroyed first, so it does not stand
        // beside the game's own controller.
        var files = new Node("Hero way file").Add(new LootSavingController());
        files.SaveBatllePassCups(EndlessStart + EndlessCost);
        files.Node.Destroy();
        driver.Boot();
        driver.Run(2.5f);

        var pass = driver.Find<BattlePass>();
        driver.Expect(pass.Steps[EndlessStep].Revards!.IsReadyToGet, "the endless step ready to claim");
        driver.Click("Hero way bar");
        driver.Run(0.6f);
        driver.Shot("hero-way-every-step-full");
        foreach (var (step, kind) in Claims)
        {
            // Taken anew for each step, so that the difference shows this claim alone and not the
            // ones before it.
            var before = Hold(driver);
            var tile = pass.Steps[step].Revards!;
            driver.Expect(tile.IsReadyToGet, $"the {kind} of step {step} ready to claim");
            var opened = Tap(driver, tile, kind);
            var after = Hold(driver);
            driver.Figure($"claimed step {step}", $"{kind}: {Describe(before, after, opened)}");
            ExpectGiven(driver, step, kind, before, after, opened);

            // Tap runs first and Hold reads the totals after it. Holdings is a record, so the
            // comparison covers money, cards, owned loot, cups and claims together.
            driver.Expect(
                !Tap(driver, tile, kind) && Hold(driver) == after,
                $"a second tap on the {kind} to give nothing"
            );
        }
        driver.Figure("cups after the claims", pass.PlayerBattlePass.CupCount);
    }

    /// <summary>After a restart every claimed tile starts taken, and tapping them gives nothing more.</summary>
    public static void AfterRestart(Driver driver)
    {
        driver.Boot();
        driver.Run(2.5f);
        var pass = driver.Find<BattlePass>();
        var saved = LootSavingController.Instance.SaveBattlePassStruct;
        driver.Expect(pass.PlayerBattlePass.CupCount == EndlessStart, "the endless claim's cups gone for good");
        driver.Click("Hero way bar");
        driver.Run(0.6f);
        var before = Hold(driver);
        foreach (var (step, kind) in Claims)
        {
            var tile = pass.Steps[step].Revards!;
            // The endless claim is not added to the saved indexes, so only its lack of readiness
            // can be checked. Every other step must be both marked as taken and present in the
            // save.
            driver.Expect(
                step == EndlessStep ? !tile.IsReadyToGet : tile.IsGeted && saved.OpenItemsIndex.Contains(step),
                $"the {kind} of step {step} taken after the restart"
            );
            driver.Expect(!Tap(driver, tile, kind), $"no box from the {kind} after the restart");
        }
        // Inside the loop only boxes are looked for; this one comparison catches money, cards or
        // loot given by any of the taps.
        driver.Expect(Hold(driver) == before, "nothing given again after the restart");
        driver.Figure("claimed steps saved", string.Join(" ", saved.OpenItemsIndex.Order()));
    }

    private static void ExpectGiven(Driver driver, int step, string kind, Holdings before, Holdings after, bool opened)
    {
        // An ordinary claim adds one saved index, while the endless step adds none and is paid for
        // in cups instead.
        var claimed = step == EndlessStep ? 0 : 1;
        driver.Expect(after.Claimed == before.Claimed + claimed, $"the {kind}'s claim saved");
        // Gun boxes need only raise the card total, as no exact number is expected of them; the
        // other arms ask for exact amounts. A step added to Claims without an arm here falls to
        // the last one and fails.
        var given = step switch
        {
            0 or EndlessStep => opened && after.Cards > before.Cards,
            1 => after.Cards == before.Cards + 8,
            2 => opened && after.Owned == before.Owned + 1,
            3 or 15 or 27 => after.Owned == before.Owned + 1 && after.Cards == before.Cards + GunCards,
            6 => after.Cards == before.Cards + 10,
            7 => after.Money == before.Money + 600,
            _ => false,
        };
        driver.Expect(given, $"the {kind} given");
        driver.Expect(
            after.Cups == before.Cups - (step == EndlessStep ? EndlessCost : 0),
            $"the cups {(step == EndlessStep ? "lowered by the endless claim" : "kept")}"
        );
    }

    /// <summary>
    /// Taps a tile, and works whatever its reward opens until the hero way shows again. Tells whether a box opened.
    /// </summary>
    private static bool Tap(Driver driver, ItemView tile, string kind)
    {
        ScrollTo(driver, tile);
        driver.Click(tile.Button);
        driver.Run(0.5f);
        var boxes = driver.Find<BoxContainer>();
        var pass = driver.Find<BattlePass>();
        var spinner = driver.Find<Spinner>();
        var shooter = boxes.Node.GetBelow<CardShooter>()!;
        var opened = false;
        // Each pass handles one thing on screen, then looks again, for at most 40 seconds. With no
        // box open, no wheel spinning and nothing to press, it stops, so a tap that gives nothing
        // leaves on the first pass with false.
        for (var end = Time.Now + 40; Time.Now < end; )
        {
            // Kept once set, because the box has closed again by the time the method returns.
            opened |= boxes.IsOpen;
            if (boxes.IsOpen && shooter.IsCardActivate && shooter.TurnedCount < shooter.CardsToTurn)
            {
                // TurnedCount doubles as the index of the next card: with none turned it is card
                // 0, then card 1, up to CardsToTurn.
                driver.Click(shooter.Layout!.Cards[shooter.TurnedCount]);
                driver.Run(0.8f);
            }
            else if (driver.FindButton("Accept") is { } collect)
            {
                driver.Shot($"hero-way-{kind.Replace(' ', '-')}");
                driver.Click(collect);
            }
            else if (driver.FindButton("Take prize") is { } prize)
                driver.Click(prize);
            else if (pass.CardPanel.IsOpen)
                ChooseCards(driver, pass.CardPanel);
            else if (driver.FindButton("Accept reward") is { } ok)
            {
                driver.Run(0.5f);
                driver.Shot($"hero-way-{kind.Replace(' ', '-')}-reward");
                driver.Click(ok);
            }
            else if (!boxes.IsOpen && !spinner.IsSpinning)
                break;
            else
                driver.Step();
        }
        driver.Run(0.5f);
        // Running out of time also ends the loop, so this check is what reports a box or panel
        // that never closed.
        driver.Expect(
            !boxes.IsOpen && !pass.CardPanel.IsOpen && driver.FindButton("Accept reward") is null,
            $"the hero way back after the {kind}"
        );
        return opened;
    }

    /// <summary>Picks the first gun on offer and accepts its cards.</summary>
    private static void ChooseCards(Driver driver, CardPanel panel)
    {
        // Inactive cards are passed over; with no active one, First throws.
        var choice = panel.GridPanelFiller.Cards.First(card => card.Node.ActiveSelf);
        driver.Shot("hero-way-card-choice");
        driver.Click(choice);
        driver.Run(0.3f);
        driver.Click("Accept cards");
        driver.Run(0.5f);
        var gun = (MultiplyLootSO)panel.GridPanelFiller.SelectedLootSO!;
        var shown = driver.Find<BattlePass>().RevardPanel.Card.CardsCount_T.Text;
        // The count is read after accepting, so it includes the new cards. The space after it
        // keeps a total of 18 from matching a text that starts with 180.
        driver.Expect(
            shown.StartsWith($"{gun.PlayerHaveCards} ", StringComparison.Ordinal),
            $"the reward to show the gun with its new cards, not {shown}"
        );
    }

    /// <summary>Turns the mouse wheel over the strip until the tile stands well inside it.</summary>
    private static void ScrollTo(Driver driver, ItemView tile)
    {
        var strip = tile.Node.GetAbove<ScrollView>()!;
        var area = strip.Rect.Area;
        var left = strip.Rect.LocalToScreen(new(area.X, area.Center.Y)).X;
        var right = strip.Rect.LocalToScreen(new(area.X + area.Width, area.Center.Y)).X;
        // A sixteenth of the strip's width is kept free at either end: from 0 to 1600 on screen,
        // the tile's centre must lie between 100 and 1500.
        var margin = (right - left) / 16;
        for (var turns = 0; ; turns++)
        {
            var x = tile.Rect.ScreenCentre.X;
            // Position alone is not enough: the point to be clicked must also reach the tile's
            // button, not something lying over it.
            if (x > left + margin && x < right - margin && Ui.Reaches(tile.Rect.ScreenCentre, tile.Button.Node))
                return;
            // The loop has no other limit, so a tile that cannot be reached fails here after 80
            // turns, or 24 seconds of scrolling.
            driver.Expect(turns < MaxWheelTurns, "the tile scrolled into view");
            driver.World.Input.MoveMouse(strip.Rect.ScreenCentre);
            // A tile right of the strip's middle gets -1 and one to the left gets 1, so a turn
            // that overshoots is answered by one the other way.
            driver.World.Input.TurnWheel(x > (left + right) / 2 ? -1 : 1);
            driver.Run(0.3f);
        }
    }

    /// <summary>
    /// Reads every total live, so a snapshot is only as recent as its call. Cards are summed over
    /// MultiplyLootSO entries alone, while owned loot counts every open entry.
    /// </summary>
    private static Holdings Hold(Driver driver)
    {
        var loots = LootCatalogue.Saved;
        return new(
            driver.Find<Wallet>().MoneyAmount,
            loots.OfType<MultiplyLootSO>().Sum(loot => loot.PlayerHaveCards),
            loots.Count(loot => loot.IsOpen),
            driver.Find<BattlePass>().PlayerBattlePass.CupCount,
            LootSavingController.Instance.SaveBattlePassStruct.OpenItemsIndex.Count
        );
    }

    /// <summary>
    /// The format writes a sign only for a change: 600 coins gained read "money +600", 280 cups
    /// spent "cups -280", and an unchanged total "0".
    /// </summary>
    private static string Describe(Holdings before, Holdings after, bool opened) =>
        $"money {after.Money - before.Money:+0;-0;0}, cards {after.Cards - before.Cards:+0;-0;0}, "
        + $"owned {after.Owned - before.Owned:+0;-0;0}, cups {after.Cups - before.Cups:+0;-0;0}"
        + (opened ? ", a box opened" : "");
}
