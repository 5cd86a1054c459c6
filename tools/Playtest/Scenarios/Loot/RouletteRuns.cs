using Overpaint.Content.Screens.Shop;
using Overpaint.Engine.Input;
using Overpaint.Engine.Storage;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Meta.Opening.ClothButton;
using Overpaint.Game.Meta.Opening.Reveal;
using Overpaint.Game.Meta.Opening.Roulette;
using Playtest.Scenarios.Menus;

namespace Playtest.Scenarios;

/// <summary>
/// Cloth boxes opened one after another from the menu's cloth-box button until every cosmetic is won, so that the
/// roulette spins over every size of strip, from the whole wardrobe down to the last two cosmetics. Every third spin is
/// held to skip; the others run out, with or without the arrow's ricochet. The card the strip stops on, and the prize
/// shown after it, must be the cosmetic that the box drew.
/// </summary>
internal static class RouletteRuns
{
    /// <summary>Runs of the whole wardrobe, each from a seed of its own; the short form plays one.</summary>
    public const int Runs = 3;

    private const int SkipEvery = 3;

    private sealed record Tally(int Spins, int Creeps, int Ricochets, int Skips, int Landed, float WorstOffset);

    public static void Run(Driver driver, int run)
    {
        if (driver.IsShort && run > 0)
            return;
        driver.PrepareVeteran(levelCount: 5);
        PrepareWardrobe();
        driver.Boot();
        driver.Run(2.5f);

        var button = driver.Find<ClothLootboxButton>();
        var boxes = driver.Find<BoxContainer>();
        var spinner = driver.Find<Spinner>();
        var strip = driver.Find<SpinInitializer>();
        var skip = driver.Find<SpinnerSkip>();
        var shooter = boxes.Node.GetBelow<CardShooter>()!;
        var cloth = boxes.GetLootContainer(BoxContainer.ClothBox);
        var tally = new Tally(0, 0, 0, 0, 0, 0);
        for (var box = 0; cloth.IsAnyClosed(); box++)
        {
            driver.Expect(box < cloth.Loots.Length, "the wardrobe won within as many boxes as it has cosmetics");
            driver.WaitUntil(() => button.ClothButton.CanBeClicked, 5, "the cloth-box button to take a click");
            var closed = cloth.Loots.Count(loot => !loot.IsOpen);
            driver.Click(button.ClothButton);
            driver.WaitUntil(() => spinner.IsSpinning || shooter.IsCardActivate, 8, "the roulette or a card");
            if (!spinner.IsSpinning)
            {
                // The last cosmetic is no choice, and comes as a single card.
                driver.Expect(closed == 1, "a single card only for the last cosmetic");
                var last = boxes.OpenedBox!.LootsToGet[0];
                driver.Click(shooter.Layout!.Cards[0]);
                driver.Run(0.8f);
                driver.Click("Accept");
                driver.Run(0.5f);
                driver.Expect(!boxes.IsOpen && last.IsOpen, "the last cosmetic won as a card");
                continue;
            }
            var won = strip.LootSOToOpen!;
            driver.Expect(
                boxes.OpenedBox is SkinLootbox { IsRoulette: true } drawn && drawn.LootsToGet[0] == won && won.IsOpen,
                "the roulette to stage the cosmetic that the box drew"
            );
            var isSkipped = box % SkipEvery == SkipEvery - 1;
            if (isSkipped)
                HoldSkip(driver, skip, spinner);
            else
            {
                if (run == 0 && box == 0)
                {
                    driver.Run(1.5f);
                    driver.Shot("roulette-spinning");
                }
                driver.WaitUntil(() => !spinner.IsSpinning, 30, "the strip to stop");
                if (run == 0 && box < 2)
                    driver.Shot($"roulette-stopped-{box + 1}");
                var stopped = spinner.SelectedCard;
                var offset = stopped is null ? float.MaxValue : MathF.Abs(stopped.X - spinner.ReferenceWidth / 2);
                driver.Expect(
                    stopped?.LootSO == won,
                    $"the strip to stop on {won.AssetName}, not {stopped?.LootSO?.AssetName ?? "no card"}"
                );
                driver.Expect(offset < spinner.CardWidth / 2, $"the won card under the arrow, {offset:0} off");
                tally = tally with
                {
                    Creeps = tally.Creeps + (strip.IsArrowRicochet ? 0 : 1),
                    Ricochets = tally.Ricochets + (strip.IsArrowRicochet ? 1 : 0),
                    Landed = tally.Landed + 1,
                    WorstOffset = MathF.Max(tally.WorstOffset, offset),
                };
            }
            driver.WaitUntil(() => spinner.RouletteRevard.IsOpen, 3, "the prize");
            if (run == 0 && box < 3)
            {
                driver.Run(0.6f);
                driver.Shot($"roulette-prize-{box + 1}");
            }
            driver.Expect(spinner.RouletteRevard.LootSO == won, "the prize to be the won cosmetic");
            driver.Click("Take prize");
            driver.Run(0.5f);
            driver.Expect(!boxes.IsOpen && !spinner.RouletteRevard.IsOpen, "the menu back after the prize");
            driver.Expect(cloth.Loots.Count(loot => !loot.IsOpen) == closed - 1, "one cosmetic won a box");
            tally = tally with { Spins = tally.Spins + 1, Skips = tally.Skips + (isSkipped ? 1 : 0) };
        }
        driver.Expect(!button.ClothButton.Interactable, "the cloth-box button off once the wardrobe is won");

        driver.Figure("roulette spins", tally.Spins);
        driver.Figure("roulette creeps", tally.Creeps);
        driver.Figure("roulette ricochets", tally.Ricochets);
        driver.Figure("roulette skips", tally.Skips);
        driver.Figure("roulette stops on the won card", $"{tally.Landed} of {tally.Creeps + tally.Ricochets}");
        driver.Figure("roulette worst offset from the arrow", tally.WorstOffset);
        driver.Expect(
            tally.Creeps > 0 && tally.Ricochets > 0 && tally.Skips > 0,
            "spins that creep, that ricochet and that are skipped"
        );
    }

    /// <summary>Presses the skip button once it has grown in, and holds it until its bar fills.</summary>
    private static void HoldSkip(Driver driver, SpinnerSkip skip, Spinner spinner)
    {
        driver.WaitUntil(() => skip.Node.LocalScale.X >= 1, 2, "the skip button to grow in");
        driver.Expect(spinner.IsSpinning, "the strip still running when the skip is held");
        var at = skip.Rect.ScreenCentre;
        driver.World.Input.SetMouseButton(MouseButton.Left, true, at);
        driver.WaitUntil(() => !spinner.IsSpinning, 2, "the held skip to end the spin");
        driver.World.Input.SetMouseButton(MouseButton.Left, false, at);
        driver.Step();
    }

    /// <summary>
    /// Every cosmetic still to win, with the parts for as many cloth boxes as there are; the hero way's own cosmetics
    /// are owned, so that no draw is turned aside to them.
    /// </summary>
    private static void PrepareWardrobe() =>
        MenusScenario.PrepareLoot(
            (index, saved) =>
            {
                for (var entry = 0; entry < LootCatalogue.Cloth.Length; entry++)
                {
                    var at = index(LootCatalogue.Cloth[entry].AssetName);
                    var owned = entry is >= 4 and <= 6;
                    (saved.IsOpen[at], saved.IsAvaliableInShop[at]) = (owned, owned);
                }
                saved.PlayerHaveCards[index(LootBox.ClothPartsName)] =
                    LootCatalogue.ClothLootParts.NeedToOpenItem * LootCatalogue.Cloth.Length;
            },
            fresh: true
        );
}
