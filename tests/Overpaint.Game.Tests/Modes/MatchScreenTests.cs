/*
 * Drives the screens around a match, from name entry and settings to the result, podium, line-up,
 * clock, kill feed and combo. xUnit builds a new instance for each test case, so the boot in the
 * constructor runs before each one. A test then looks a screen up with Find, calls it directly,
 * advances the world in fixed steps and reads back texts, colours and positions. Many expected
 * times come from the screen's own fields and so follow a retuning, while pay, cups and captions
 * are written out.
 */
using Overpaint.Content.Characters;
using Overpaint.Content.Scenes;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Input;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.Tests.Core.Saves;
using Overpaint.Game.UI.Combos;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.KillFeed;
using Overpaint.Game.UI.Podium;
using Overpaint.Game.UI.Prepare;
using Overpaint.Game.UI.Respawn;
using Overpaint.Game.UI.Result;

namespace Overpaint.Game.Tests.Modes;

/// <summary>The match screens in the game's own main scene, booted headless on a first run.</summary>
public sealed class MatchScreenTests : SaveTest
{
    public MatchScreenTests()
    {
        World.Install(new RenderSystem(new HeadlessGraphics()));
        GameScenes.Start(World);
        Step(3);
        World.Scenes.FindAll<Button>().First(button => button.Node.Name == "Accept").Click();
        // Steps until the main scene is loaded and at least 30 steps have passed. A scene that is
        // ready after 5 steps still gets 25 more to settle.
        for (var steps = 0; !World.Scenes.IsLoaded(GameScenes.Main) || steps < 30; steps++)
            Step();
    }

    [Fact]
    public void ATypedNameIsCutToSixteenCharactersAndShownAsTyped()
    {
        // The tag takes ten characters, so the cut at sixteen leaves "<sprite=0>Splash".
        const string Typed = "<sprite=0>Splashmaster3000";
        var dialog = Find<NameField>();
        var done = 0;
        dialog.ShowNameField(() => done++);
        World.Input.Type(Typed);
        Step();
        dialog.OkButton.Click();

        Assert.Equal((Typed[..16], 1), (GameSettings.Name, done));
        var podium = Find<WinCharacters>().OneWinCharacters[0].Info;
        podium.SetPlayerInfo(null, GameSettings.Name);
        var plain = podium.Name.PreferredWidth;
        // A fresh label of the same font size gives the width that the typed text has when nothing
        // treats it specially, and the podium's name must match it.
        var asTyped = podium
            .Node.Child("As typed")
            .Add(new UiRect())
            .Node.Add(new Label { FontSize = podium.Name.FontSize });
        asTyped.Text = GameSettings.Name;
        Assert.Equal(asTyped.PreferredWidth, plain);
        // Seven letters are about what would be left if the tag became one sprite before "Splash".
        // All sixteen characters drawn as letters must come out far wider than that.
        podium.SetPlayerInfo(null, "master3");
        Assert.True(plain > 1.8f * podium.Name.PreferredWidth, "the tag to be drawn as letters");
    }

    [Fact]
    public void TheSettingsKeysWorkOnlyInAMatchAndNotWhileTyping()
    {
        var settings = Find<LevelSettings>();
        Press(Key.O);
        Assert.False(settings.IsOpened);

        settings.EnableIcon(true);
        // The icon is enabled by now, so typing is the only thing left that can hold the key back.
        Keyboard.IsTyping = true;
        Press(Key.O);
        Assert.False(settings.IsOpened);
        Keyboard.IsTyping = false;
        Press(Key.O);
        Assert.True(settings.IsOpened);

        // The first C has to store this value as it shuts the panel. The slider then stays at
        // 0.25, which is how the last check can tell whether a second C saved again.
        settings.VolumeSlider.Value = 0.25f;
        Press(Key.C);
        Assert.Equal((false, 0.25f), (settings.IsOpened, GameSettings.Volume));

        // The settings screen changes the volume while the panel is shut: C must not put the old value back.
        GameSettings.SetVolume(0.8f, save: true);
        Press(Key.C);
        Assert.Equal(0.8f, GameSettings.Volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLongCountEndsInARespawnWhetherOrNotItsAdShows(bool adShows)
    {
        var field = Find<RespawnField>();
        var respawns = 0;
        field.OnRespawnTimeEnd(() => respawns++);

        // Interstitials keep their distance, so the first minutes have none ready.
        StepSeconds(AdTuning.SecondsBetweenInterstitials + 1);
        field.StartRespawn(withAd: true);
        // Set only after the count has begun, so both cases start the same long count and differ
        // just in whether an ad may show when it ends.
        AdManager.Ad.IsADEnable = adShows;
        StepSeconds(field.Counter.WithAdDuration + 0.5f);
        // A showing ad pauses the world, and the respawn has to wait until it is closed. Without
        // an ad the callback has already run by this point.
        Assert.Equal(adShows, World.IsPaused);
        if (World.IsPaused)
        {
            Assert.Equal(0, respawns);
            Find<HouseAds>().Close();
            Step(2);
        }

        // Both paths must meet here with exactly one respawn, neither lost behind the ad nor given
        // twice.
        Assert.Equal((1, false), (respawns, field.IsRespawning));
    }

    [Fact]
    public void TheShortCountShowsEverySecondAndRespawnsAsItsLastOneEnds()
    {
        var field = Find<RespawnField>();
        var (counter, respawns, steps) = (field.Counter, 0, 0);
        field.OnRespawnTimeEnd(() => respawns++);
        field.StartRespawn(withAd: false);

        List<string> shown = [];
        // Stops at the respawn, or after ten seconds if none comes, so a broken count fails the
        // checks below instead of hanging.
        for (; respawns == 0 && steps < 10 * Time.StepsPerSecond; steps++)
        {
            // A digit is noted once, when it is active, nearly opaque and different from the last
            // one noted. One that is still fading is passed over, so an overlap of two digits does
            // not add false entries.
            foreach (var num in counter.Nums)
                if (num.Node.ActiveSelf && (shown.Count == 0 || shown[^1] != num.Text.Text) && num.Text.Color.A > 0.9f)
                    shown.Add(num.Text.Text);
            Step();
        }

        Assert.Equal(["3", "2", "1"], shown);
        // The counter goes up after each step, so it equals the number of steps taken when the
        // callback came. The respawn must fall on the exact last step of the duration.
        Assert.Equal(counter.NoADDuration * Time.StepsPerSecond, steps);
        Assert.Equal((false, 0f), (field.IsRespawning, counter.Circle.Fill));
        Assert.All(counter.Nums, num => Assert.False(num.Node.ActiveSelf));
    }

    /// <summary>
    /// The pay in these rows is 10 for each kill and 100 more for a win: two kills and a win give
    /// 120, three kills and a loss give 30. Place 0 stands for a mode without places, and empty
    /// cups mean that the battle pass canvas must stay off. In the royal battle the place alone
    /// decides, with 5 still a win and 6 a loss.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Tutorial, 0, 2, true, 120, "")]
    [InlineData(GameMode.TeamBrawl, 0, 3, false, 30, "-4")]
    [InlineData(GameMode.RoyalBattle, 5, 1, true, 110, "+2")]
    [InlineData(GameMode.RoyalBattle, 6, 1, false, 10, "-1")]
    public void TheResultPaysTheWinAndTheKillsAndCountsTheCupsOfThePlace(
        GameMode mode,
        int place,
        int kills,
        bool win,
        int paid,
        string cups
    )
    {
        LevelCountData.SetTutorialDone(mode != GameMode.Tutorial);
        var player = Find<CharacterContainer>().Player;
        for (var kill = 0; kill < kills; kill++)
            player.IncreaseKillAmount();
        var result = Find<WinController>();
        // The wallet is read before the result is shown, because showing it pays the money in.
        var (field, money) = (result.WinField, result.WinField.Wallet.MoneyAmount);
        if (mode == GameMode.Tutorial)
            result.ShowTutorialField(player, level: 1);
        else if (mode == GameMode.TeamBrawl)
            result.ShowTeamBrawlField([player], player, level: 5, win);
        else
            result.ShowBattleRoyalField(player, level: 5, place);

        // The money is in the wallet at once, before any step, while the text of the total is read
        // only a second later.
        Assert.Equal((win, paid), (field.Win, field.Wallet.MoneyAmount - money));
        StepSeconds(1);
        // The bracket closes the markup before the number and pins its start: without it, an
        // expected 10 would also accept a text ending in 110.
        Assert.EndsWith($">{paid}", field.TotalRewarsText.Text);
        // The place is tested first, so a royal battle shows its place whether it was won or lost.
        Assert.EndsWith(
            place > 0 ? $"YOUR PLACE: {place}"
                : win ? " 胜利!"
                : " 失败!",
            field.WinText.Text
        );
        // The cups text is read only where cups are expected, since the battle pass block may be
        // null in the other modes.
        Assert.Equal(
            (cups != "", cups),
            (field.BattlePassCanvas.Enabled, cups == "" ? "" : field.LevelFinishBattlePass!.CupsToAdd.Text)
        );
        if (!win)
            Assert.Equal((Vector3.One, true), (field.NextButton.Node.LocalScale, field.NextButton.Interactable));
    }

    /// <summary>
    /// Samples the animation twice. At 0.1 s the reward block must still be moving, because its
    /// resting height of 149.52 lies just outside the accepted range, and the button's scale may
    /// overshoot 1. At 0.25 s both must rest at their exact final values.
    /// </summary>
    [Fact]
    public void AWinBeforeTheThirdMatchOffersNoBoxAndBringsTheNextButtonInWithinAFifthOfASecond()
    {
        LevelCountData.SetTutorialDone(true);
        var player = Find<CharacterContainer>().Player;
        var field = Find<WinController>().WinField;
        field.ShowTeamBrawlField(player, level: 2, win: true);

        StepSeconds(0.1f);
        var (block, next) = (field.RewardFieldTransform, field.NextButton.Node);
        Assert.InRange(block.AnchoredPosition.Y, 150, 264);
        Assert.InRange(next.LocalScale.X, 0.1f, 1.5f);
        Assert.Equal(Vector2.Zero, field.LootBoxSocketTransform.Size);
        StepSeconds(0.15f);
        Assert.Equal((149.52f, 1f, true), (block.AnchoredPosition.Y, next.LocalScale.X, field.NextButton.Interactable));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(81, true)]
    [InlineData(91, false)]
    [InlineData(101, true)]
    [InlineData(201, true)]
    [InlineData(211, false)]
    public void TheRatePromptComesAtItsListedLevelsAndNeverOnceRated(int level, bool asked)
    {
        var result = Find<WinController>();
        var player = Find<CharacterContainer>().Player;
        // The tutorial result serves for any level here, as the prompt is judged by the level
        // passed in.
        result.ShowTutorialField(player, level);
        Assert.Equal(asked, result.RateAs.Node.IsActive);

        // The same level is shown again after the rating, so where the prompt came the first time
        // only the rating can have silenced it.
        result.RateAs.OnStarClicked(3);
        result.RateAs.OnSubmitClicked();
        result.ShowTutorialField(player, level);
        Assert.False(result.RateAs.Node.IsActive);
    }

    [Fact]
    public void ThePodiumPutsTheFirstTopKillerInFrontWithTheCrownAndLeavesTheOthersWhereTheyStood()
    {
        var container = Find<CharacterContainer>();
        List<Character> team = [container.Player, .. Enumerable.Range(0, 4).Select(_ => container.RequestBot())];
        // Indexes 1 and 3 tie at five kills, and the earlier one must win.
        int[] kills = [2, 5, 1, 5, 0];
        for (var i = 0; i < team.Count; i++)
        for (var kill = 0; kill < kills[i]; kill++)
            team[i].IncreaseKillAmount();
        // Only the top killer and the one in front change places. This is built before the call
        // because ShowCharacters reorders the very list it is given.
        Character[] expected = [team[1], team[0], team[2], team[3], team[4]];

        var podium = Find<WinCharacters>();
        podium.ShowCharacters(team, win: true, showCrown: true);
        Assert.Equal(expected, team);
        var slots = podium.FiveWinCharacters;
        // The fourth slot has five kills too, yet the crown goes to the front slot alone.
        Assert.Equal([true, false, false, false, false], slots.Select(slot => slot.Info.Mvp.ActiveSelf));
        Assert.Equal(["5", "2", "1", "5", "0"], slots.Select(slot => slot.Info.Kills.Text[^1..]));

        podium.HideCharacters();
        Assert.All(slots, slot => Assert.False(slot.Node.ActiveSelf || slot.Info.Mvp.ActiveSelf));
    }

    [Fact]
    public void ThePlayerStandsAtOnceAndTheOthersConnectOneByOneBeforeTheLineUpCloses()
    {
        var container = Find<CharacterContainer>();
        List<Character> ten = [container.Player, .. Enumerable.Range(0, 9).Select(_ => container.RequestBot())];
        var prepare = Find<PrepareController>();
        var done = 0;
        prepare.SetCharacters(ten);
        prepare.ShowPrepare(() => done++);

        // The outline marks the player among the staged characters, and Single fails if none or
        // several carry it.
        var player = prepare
            .Node.GetAllBelow<PrepareCharacter>()
            .Single(staged => staged.CharacterInfo.Outline.ActiveSelf);
        Assert.True(player.Character.ActiveSelf && !player.WaitingIcon.ActiveSelf, "the player to stand at once");
        var (lineUp, connectedAt, steps) = (prepare.PrepareCharacters, new List<int>(), 0);
        while (done == 0 && steps < 20 * Time.StepsPerSecond)
        {
            var waiting = lineUp.WaitingCount;
            Step();
            steps++;
            if (lineUp.WaitingCount != waiting)
                connectedAt.Add(steps);
            // In one step at most one character may connect, and none may go back to waiting. That
            // makes each entry in connectedAt stand for one character.
            Assert.InRange(lineUp.WaitingCount, waiting - 1, waiting);
        }

        // Each interval is the budget shared out among the ten, give or take half a second, and at least a step.
        var share = (prepare.PrepareDuration - 1) / ten.Count * Time.StepsPerSecond;
        var spread = 0.5f * Time.StepsPerSecond;
        // The player never waits, so ten characters give nine connections.
        Assert.Equal(ten.Count - 1, connectedAt.Count);
        // The first connection has only an upper bound, as it may come at any step within one
        // share.
        Assert.InRange(connectedAt[0], 1, share + 1);
        for (var i = 1; i < connectedAt.Count; i++)
            Assert.InRange(connectedAt[i] - connectedAt[i - 1], Math.Max(share - spread, 1), share + spread + 1);
        // The line-up closes a fixed delay after the last connection, with one step of tolerance
        // for rounding either way.
        Assert.InRange(
            steps - connectedAt[^1],
            prepare.AfterConnectionDelay * Time.StepsPerSecond - 1,
            prepare.AfterConnectionDelay * Time.StepsPerSecond + 1
        );
        Assert.Equal(
            (1, false, 0),
            (
                done,
                prepare.PrepareCamera.Enabled,
                prepare.Node.GetAllBelow<PrepareCharacter>().Count(staged => staged.Node.ActiveSelf)
            )
        );
    }

    /// <summary>
    /// A digit of -1 means that no big digit may show, which holds from ten seconds up. At 3600 the
    /// whole hour drops out, so the clock reads 0:00 and a big 0 pops just as it would at the end.
    /// </summary>
    [Theory]
    [InlineData(65, "1:05", -1)]
    [InlineData(600, "10:00", -1)]
    [InlineData(10, "0:10", -1)]
    [InlineData(9, "0:09", 9)]
    [InlineData(3600, "0:00", 0)]
    public void TheClockDropsWholeHoursAndPopsEachOfTheLastTenSeconds(int seconds, string clock, int digit)
    {
        var hud = Find<UIController>();
        hud.ShowProgressBar(teamsCount: 2, duration: seconds);
        StepSeconds(0.3f);

        Assert.Equal(clock, hud.ProgressBar.Timer.Text);
        Assert.Equal(digit < 0 ? [] : [$"{digit}"], ShownDigits(hud));
    }

    [Fact]
    public void EachBigDigitLeavesAsTheNextArrivesAndTheLastLeavesByItself()
    {
        var hud = Find<UIController>();
        hud.ShowProgressBar(teamsCount: 4, duration: 60);
        // Half a second into each second only the new digit may be visible, so the one before must
        // have left by then. After 0 nothing follows to push it out, and it has to go within its
        // own second.
        for (var second = 9; second >= 0; second--)
        {
            hud.UpdateGameTime(second);
            StepSeconds(0.5f);
            Assert.Equal([$"{second}"], ShownDigits(hud));
            StepSeconds(0.5f);
        }

        Assert.Empty(ShownDigits(hud));
        // Hides the bar while a digit is still popping, which must not leave that digit on the
        // screen.
        hud.UpdateGameTime(5);
        StepSeconds(0.1f);
        hud.HideProgressBar();
        StepSeconds(0.5f);
        Assert.Empty(ShownDigits(hud));
    }

    /// <summary>
    /// Four equal shares go to index 3, and a tie of 0.4 between the first two goes to index 1. In
    /// the last row the tie is among losers and must not disturb the clear leader.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f }, 3)]
    [InlineData(new[] { 0.4f, 0.4f, 0.2f, 0 }, 1)]
    [InlineData(new[] { 0.5f, 0.2f, 0.2f, 0.1f }, 0)]
    public void EqualSharesGoToTheHigherTeam(float[] shares, int winner)
    {
        var hud = Find<UIController>();
        hud.ShowProgressBar(teamsCount: 4, duration: 60);
        hud.UpdateProgressBar(shares);
        Assert.Equal(winner, hud.GetVictoryTeamIndex());
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(0, -1, true)]
    public void TheTowerCountsAsInSightJustPastEverySideButTheTop(int right, int up, bool inSight)
    {
        var arrow = Find<WarningArrow>();
        var half = arrow.CanvasTransform.Area.Size / 2;
        // Puts the point beyond the chosen edge by half of ShowOffset. With a half width of 960
        // and an offset of 40, for example, the right side is tested at 980. Only the top gives no
        // such margin.
        var past = new Vector2(right, up) * (half + new Vector2(arrow.ShowOffset / 2));
        Assert.Equal(inSight, arrow.IsInScreenBounds(past.X, past.Y));
    }

    [Fact]
    public void APlateWaitsUntilItIsTheOldestAndThenForTheSlide()
    {
        var (feed, bots) = Feed("Comet", "Zara");
        feed.AddTurretKill(bots[0]);
        var first = feed.Infos.Single();
        StepSeconds(1);
        feed.AddPoisonKill(bots[1]);

        // One second has gone already, so this stops 0.05 s before the first plate's life ends,
        // and the next 0.1 s carries it just past.
        StepSeconds(first.LifeTime - 1.05f);
        Assert.Equal(2, feed.Infos.Count);
        StepSeconds(0.1f);
        var second = feed.Infos.Single();
        // The second plate starts to leave only once the first has gone, and needs 0.25 s of slide
        // plus its HideTime. The two waits bracket that moment, from 0.05 s before it to 0.1 s
        // after.
        StepSeconds(0.25f + second.HideTime - 0.1f);
        Assert.Single(feed.Infos);
        StepSeconds(0.15f);
        Assert.Empty(feed.Infos);
    }

    [Fact]
    public void WhileTheFeedIsPausedItsLastPlateStays()
    {
        var (feed, bots) = Feed("Comet", "Zara", "Jelly", "Pretzel");
        feed.AddCharacterKill(bots[0], bots[1]);
        feed.AddCharacterKill(bots[1], bots[2]);
        feed.AddTurretKill(bots[3]);
        // Plates are listed oldest first, each 18 units below the one before.
        Assert.Equal([0, -18, -36], feed.Infos.Select(info => info.CanvasGroup.Rect.AnchoredPosition.Y));

        feed.PauseAdding();
        // A kill reported during the pause is dropped, so the count stays at three.
        feed.AddPoisonKill(bots[0]);
        Assert.Equal(3, feed.Infos.Count);
        StepSeconds(30);
        var last = feed.Infos.Single();

        feed.ResumeAdding();
        // The last plate has long outlived its time, so after the resume only the slide and the
        // hiding remain.
        StepSeconds(0.25f + last.HideTime + 0.05f);
        Assert.Empty(feed.Infos);
    }

    [Fact]
    public void TheLongestNamesStillFitOnTheScreen()
    {
        // A typed name may be sixteen of the widest letters, and the plate grows leftward toward the screen's edge.
        var (feed, bots) = Feed("WWWWWWWWWWWWWWWW", "自己自己自己自己自己自己自己自己");
        feed.AddCharacterKill(bots[0], bots[1]);
        // The second kill swaps the roles, so that each of the two long names stands once on the
        // killer's side, which reaches furthest left.
        feed.AddCharacterKill(bots[1], bots[0]);
        Step();

        foreach (var plate in feed.Infos.Cast<CharacterKillInfo>())
        {
            var (image, name) = (plate.KillerImage.Rect, plate.KillerName);
            Assert.True(image.LocalToScreen(image.Area.Min).X >= 0, "the killer's plate on the screen");
            Assert.True(name.Rect.LocalToScreen(name.TextArea.Min).X >= 0, "the killer's name on the screen");
        }
    }

    [Fact]
    public void ATagInATypedNameIsMeasuredAndDrawnAsLetters()
    {
        var (feed, bots) = Feed("<sprite=0>Zed", "Zed");
        feed.AddTurretKill(bots[0]);
        feed.AddTurretKill(bots[1]);
        Step();

        var (tagged, plain) = (feed.Infos.First(), feed.Infos.Last());
        // The plate is the drawn text plus a fixed margin of 21.1, so this fails if the width was
        // measured from a different reading of the name than the one drawn.
        Assert.Equal(tagged.DeadName.TextWidth + 21.1f, tagged.DeadImage.Rect.Size.X, 3);
        Assert.True(tagged.DeadName.TextWidth > 2 * plain.DeadName.TextWidth, "the tag to be drawn as letters");
    }

    [Fact]
    public void KillsInQuickSuccessionClimbToARampageAndADeathEndsIt()
    {
        var combo = Find<Combo>();
        var skulls = combo.SkullAppear.SkullImages;
        var seen = new List<string>();
        for (var kill = 1; kill <= 7; kill++)
        {
            combo.Kill();
            StepSeconds(0.5f);
            var shown = skulls.Count(skull => skull.Node.ActiveSelf);
            var look = Array.IndexOf(combo.SkullAppear.SkullsType, skulls[0].Sprite);
            var words = $"{combo.CountKillT.Text} {combo.KillT.Text}".Trim();
            // Each entry holds the words, the number of skulls, the index of their sprite and the
            // height of the count text, or nothing while the words are not fully opaque. Skulls
            // stop at five, after which the sixth and seventh kills move on to the next sprites.
            seen.Add(combo.KillT.Color.A > 0.99f ? $"{words} {shown} {look} {combo.CountKillT.Rect.Size.Y}" : "");
        }

        Assert.Equal(
            [
                "",
                "DOUBLE KILL! 2 0 158",
                "TRIPLE KILL! 3 0 158",
                "ULTRA KILL! 4 0 158",
                "RAMPAGE! 5 0 268",
                "RAMPAGE! 5 1 268",
                "RAMPAGE! 5 2 268",
            ],
            seen
        );

        combo.ClearCombo();
        // No step runs in between, so the clearing has to take effect at once and not by a fade.
        Assert.Equal((0, 0f), (combo.KillT.Color.A, combo.CountKillT.Node.LocalScale.X));
        combo.Kill();
        combo.Kill();
        StepSeconds(0.5f);
        Assert.Equal(("DOUBLE", combo.SkullAppear.SkullsType[0]), (combo.CountKillT.Text, skulls[0].Sprite));
    }

    [Fact]
    public void AKillThatStaysAloneShowsNothingAndItsWindowRunsOut()
    {
        var combo = Find<Combo>();
        combo.Kill();
        // A combo window lasts 1 / SpeedToHide seconds. The extra tenth lets it run out, so the
        // next kill counts as a first one again.
        StepSeconds(1 / combo.SpeedToHide + 0.1f);
        combo.Kill();
        StepSeconds(0.5f);
        Assert.Equal(0, combo.KillT.Color.A);

        // Comes half a second after the second kill and so inside its window, which proves that
        // the lone kill opened a new one.
        combo.Kill();
        StepSeconds(0.5f);
        Assert.Equal(("DOUBLE", 1f), (combo.CountKillT.Text, combo.KillT.Color.A));
    }

    /// <summary>
    /// Returns all visible digits, so that comparing the whole array also catches two digits
    /// showing at the same time.
    /// </summary>
    private static string[] ShownDigits(UIController hud) =>
        [.. hud.ProgressBar.CountDown.Nums.Where(num => num.IsVisible).Select(num => num.Text.Text)];

    /// <summary>
    /// Makes one inactive bot for each name, registers them all under Team1 and turns the feed on.
    /// The bots come back in the order of the names, so a test can pick them by index.
    /// </summary>
    private (KillInfoField Feed, Character[] Bots) Feed(params string[] names)
    {
        var bots = names
            .Select(name =>
            {
                var bot = Fighters.BotTemplate.Instantiate<Bot>();
                bot.Init();
                bot.SetPlayerInfo(name, null);
                bot.Node.SetActive(false);
                return (Character)bot;
            })
            .ToArray();
        var feed = Find<KillInfoField>();
        feed.CacheCharacters(new Dictionary<Team, Character[]> { [Team.Team1] = bots });
        feed.EnableInfo();
        return (feed, bots);
    }

    /// <summary>
    /// Takes the first match in the loaded scenes, and throws if there is none.
    /// </summary>
    private T Find<T>()
        where T : class => World.Scenes.FindAll<T>().First();

    /// <summary>
    /// Holds the key for one step and leaves it up for another, so that pressing the same key again
    /// counts as a new press.
    /// </summary>
    private void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Step();
        World.Input.SetKey(key, false);
        Step();
    }
}
