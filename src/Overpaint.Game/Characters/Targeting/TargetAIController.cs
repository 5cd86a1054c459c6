namespace Overpaint.Game.Characters.Targeting;

/// <summary>Holds the targeting AI of the level being played.</summary>
public static class TargetAIController
{
    private static TargetAI _currentTargetAI = null!;

    public static TargetAI Current => _currentTargetAI;

    /// <summary>Starts afresh for a level: the last one's registries go with its service.</summary>
    public static void SetTargetIA(GameMode gameMode) =>
        _currentTargetAI = gameMode switch
        {
            GameMode.RoyalBattle => new RoyalBattleTargetAI(),
            GameMode.TeamBrawl => new TeamBrawlTargetAI(),
            GameMode.Tutorial => new TutorialTargetAI(),
            _ => throw new InvalidOperationException("No target AI for game mode: " + gameMode),
        };
}
