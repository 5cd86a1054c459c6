/*
 * Pins how bots choose where to go and when they lose their nerve. Targets are registered on an AI
 * object, which is then asked for a destination from a team and a position. The hurt-bot test also
 * routes an AI through BotAiController, because BotPreservation is never handed one directly.
 */
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Strategy;

namespace Overpaint.Game.Tests.Characters;

public sealed class StrategyTests : WorldTest
{
    /// <summary>
    /// The chances add up to 80, not 100. A draw is a share of 100, so 0.29 falls within the first
    /// 30, 0.31 lands in the next 50, and 1 lies past the total and takes the last entry.
    /// </summary>
    private static readonly TargetChance Errands = new()
    {
        Targets = [TargetType.RandomP, TargetType.Enemy],
        Chances = [30, 50],
    };

    [Theory]
    [InlineData(0, TargetType.RandomP)]
    [InlineData(0.29f, TargetType.RandomP)]
    [InlineData(0.31f, TargetType.Enemy)]
    [InlineData(1, TargetType.Enemy)]
    public void ADrawOutsideTheTableTakesItsNearestEnd(float draw, TargetType expected) =>
        Assert.Equal(expected, Errands.Pick(draw));

    [Fact]
    public void AnEmptyArenaGivesNowhereToGo() =>
        Assert.Null(new RoyalBattleBotAI { TargetChance = Errands }.GetNewTarget(Team.Team1, Vector3.Zero));

    [Fact]
    public void AHurtTowerCallsItsBotsHomeUnlessThePlayerIsPushing()
    {
        var ai = new TeamBrawlBotAI { TargetChance = Errands };
        var own = new FakeTarget(TargetType.Tower, Team.Team1, 0) { IsHurt = true };
        var theirs = new FakeTarget(TargetType.Tower, Team.Team2, 50);
        ai.AddTarget(own);
        ai.AddTarget(theirs);
        ai.SetPlayerTeam(Team.Team1);
        Assert.Same(own, ai.GetNewTarget(Team.Team1, Vector3.Zero));

        // Only the push team changes between the two questions, so it alone turns the answer from
        // the hurt tower at 0 to the enemy tower at 50.
        ai.SetPlayerPushTeam(Team.Team2);
        Assert.Same(theirs, ai.GetNewTarget(Team.Team1, Vector3.Zero));
        Assert.Null(ai.GetNewTarget(Team.Team3, Vector3.Zero));
    }

    /// <summary>
    /// Three targets are too few for the bot to hold back at all, nine let it hold back once but
    /// not after the next hit, and ten keep it back both times.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    public void AHurtBotHoldsBackOnlyWhileThereIsRoomToRun(int targets, bool fightsWhenHurt, bool fightsAfterNextHit)
    {
        var ai = new RoyalBattleBotAI { TargetChance = Errands };
        new BotAiController
        {
            RoyalBattleBotAI = ai,
            TeamBrawlBotAI = ai,
            TutorialBotAI = ai,
        }.SetAI(GameMode.RoyalBattle);
        for (var i = 0; i < targets; i++)
            ai.AddTarget(new FakeTarget(TargetType.RBLootBox, Team.Neutral, i));
        var fights = true;
        // Chances of 100 take luck out of the test. Health of 40 and 30 both lie between the steps
        // 50 and 20, while 60 is above both and restores the will to fight.
        var nerve = new BotPreservation
        {
            PreservationSteps = [50, 20],
            PreservationChances = [100, 100],
            IsEnable = true,
            OnPreservationChanged = mayFight => fights = mayFight,
        };

        nerve.SetHealthPercent(40);
        Assert.Equal(fightsWhenHurt, fights);
        nerve.SetHealthPercent(30);
        Assert.Equal(fightsAfterNextHit, fights);
        nerve.SetHealthPercent(60);
        Assert.True(fights);
    }
}
