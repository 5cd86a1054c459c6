using Overpaint.Content.Scenes;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Input;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.Tests.Core.Saves;
using Overpaint.Game.UI.Hud;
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
        for (var steps = 0; !World.Scenes.IsLoaded(GameScenes.Main) || steps < 30; steps++)
            Step();
    }

    [Fact]
    public void ATypedNameIsCutToSixteenCharactersAndShownAsTyped()
    {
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
        var asTyped = podium
            .Node.Child("As typed")
            .Add(new UiRect())
            .Node.Add(new Label { FontSize = podium.Name.FontSize });
        asTyped.Text = GameSettings.Name;
        Assert.Equal(asTyped.PreferredWidth, plain);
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
        Keyboard.IsTyping = true;
        Press(Key.O);
        Assert.False(settings.IsOpened);
        Keyboard.IsTyping = false;
        Press(Key.O);
        Assert.True(settings.IsOpened);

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
        AdManager.Ad.IsADEnable = adShows;
        StepSeconds(field.Counter.WithAdDuration + 0.5f);
        Assert.Equal(adShows, World.IsPaused);
        if (World.IsPaused)
        {
            Assert.Equal(0, respawns);
            Find<HouseAds>().Close();
            Step(2);
        }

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
        for (; respawns == 0 && steps < 10 * Time.StepsPerSecond; steps++)
        {
            foreach (var num in counter.Nums)
                if (num.Node.ActiveSelf && (shown.Count == 0 || shown[^1] != num.Text.Text) && num.Text.Color.A > 0.9f)
                    shown.Add(num.Text.Text);
            Step();
        }

        Assert.Equal(["3", "2", "1"], shown);
        Assert.Equal(counter.NoADDuration * Time.StepsPerSecond, steps);
        Assert.Equal((false, 0f), (field.IsRespawning, counter.Circle.Fill));
        Assert.All(counter.Nums, num => Assert.False(num.Node.ActiveSelf));
    }

    [Fact]
    public void ThePodiumPutsTheFirstTopKillerInFrontWithTheCrownAndLeavesTheOthersWhereTheyStood()
    {
        var container = Find<CharacterContainer>();
        List<Character> team = [container.Player, .. Enumerable.Range(0, 4).Select(_ => container.RequestBot())];
        int[] kills = [2, 5, 1, 5, 0];
        for (var i = 0; i < team.Count; i++)
        for (var kill = 0; kill < kills[i]; kill++)
            team[i].IncreaseKillAmount();
        Character[] expected = [team[1], team[0], team[2], team[3], team[4]];

        var podium = Find<WinCharacters>();
        podium.ShowCharacters(team, win: true, showCrown: true);
        Assert.Equal(expected, team);
        var slots = podium.FiveWinCharacters;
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
            Assert.InRange(lineUp.WaitingCount, waiting - 1, waiting);
        }

        // Each interval is the budget shared out among the ten, give or take half a second, and at least a step.
        var share = (prepare.PrepareDuration - 1) / ten.Count * Time.StepsPerSecond;
        var spread = 0.5f * Time.StepsPerSecond;
        Assert.Equal(ten.Count - 1, connectedAt.Count);
        Assert.InRange(connectedAt[0], 1, share + 1);
        for (var i = 1; i < connectedAt.Count; i++)
            Assert.InRange(connectedAt[i] - connectedAt[i - 1], Math.Max(share - spread, 1), share + spread + 1);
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

    private T Find<T>()
        where T : class => World.Scenes.FindAll<T>().First();

    private void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Step();
        World.Input.SetKey(key, false);
        Step();
    }
}
