using Overpaint.Content.Characters;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Tests.Characters;

public sealed class CharacterTests : WorldTest
{
    [Fact]
    public void PercentagesOfHealthRoundUp()
    {
        var bot = NewBot();
        var health = bot.CharacterHealt;
        bot.SetCharacterStats(new BotStats(155.9f));
        health.DecreaseHealthByPercent(10);
        Assert.Equal((155, 139), (health.Health, health.CurrentHealth));

        health.SetHealthAmount(100);
        health.DecreaseHealth(63);
        health.IncreaseMaxHealthByPercent(20);
        Assert.Equal((120, 45), (health.Health, health.CurrentHealth));
        Assert.Equal("45", bot.InfoBar.HealthText.Text);
    }

    [Fact]
    public void TheMarkerStaysOnATieAndPassesOnWhenItsWearerIsOut()
    {
        Bot first = NewBot(),
            second = NewBot();
        var mvp = new MVPController();
        foreach (var bot in new[] { first, second })
        {
            mvp.AddCharacter(bot);
            bot.IncreaseKillAmount();
            mvp.OnKill(bot);
        }
        Assert.Equal((true, false), (first.InfoBar.IsMVP, second.InfoBar.IsMVP));

        mvp.RemoveCharacter(first);
        Assert.True(second.InfoBar.IsMVP);
    }

    [Fact]
    public void TheDeadComeBackInTurnUnlessTheyAreRemoved()
    {
        Bot slow = NewBot(),
            quick = NewBot(),
            removed = NewBot();
        var back = new List<Character>();
        var respawner = new Node("Respawner").Add(new CharacterRespawner { PlayerRespawnDuration = 1 });
        respawner.OnRespawnCharacter(back.Add);
        respawner.RespawnBot(slow, 1);
        respawner.RespawnBot(removed, 0.5f);
        respawner.RespawnBot(quick, 0.5f);
        respawner.RemoveRespawnBot(removed);

        Step(45);
        Assert.Equal([quick], back);
        Step(120);
        Assert.Equal([quick, slow], back);
    }

    [Theory]
    [InlineData(6, 100, 120)]
    [InlineData(7, 100, 140)]
    [InlineData(23, 120, 180)]
    public void BotsGrowTougherWithTheWinRank(int rank, float least, float most)
    {
        var stats = new CharcterStatsManager
        {
            DefaultHealth = 100,
            PlayerSO = new ItemSO { AssetName = "Health", Name = "Health" },
            WinRank = new PlayerWinRank(),
        };
        stats.WinRank.SetWinRank(rank);
        var drawn = Enumerable.Range(0, 100).Select(_ => stats.GetBotStats()).ToList();

        Assert.Equal((least, most), (drawn.Min(), drawn.Max()));
    }

    [Fact]
    public void ABotStandingStillTurnsToTheTowerItCameFor()
    {
        var bot = NewBot();
        bot.Node.Rotation = Quaternion.Identity;
        var tower = new FakeTarget(TargetType.Tower, Team.Team2, x: -10, z: -4);

        Assert.True(bot.BotRotator.IsStopped);
        for (var step = 0; step < Time.StepsPerSecond; step++)
            bot.BotRotator.FaceGoal(tower);

        var toTower = Vector3.Normalize(new Vector3(-10, 0, -4));
        Assert.True(Vector3.Dot(bot.Node.Forward, toTower) > 0.99f, $"faces {bot.Node.Forward}");
    }

    private static Bot NewBot()
    {
        var bot = Fighters.BotTemplate.Instantiate<Bot>();
        bot.Init();
        bot.Node.SetActive(false);
        return bot;
    }
}
