/*
 * Gives callers the current strategy through a static property, without a reference to this
 * component. SetAI must run before Instance is read, since the field starts as null; an unknown
 * mode throws and leaves the former strategy in place.
 */
namespace Overpaint.Game.Characters.Bots.Strategy;

/// <summary>Holds the three modes' strategies and publishes the one being played.</summary>
public sealed class BotAiController : Component
{
    private static BotAI _current = null!;

    public static BotAI Instance => _current;

    public required BotAI TutorialBotAI { get; init; }
    public required BotAI TeamBrawlBotAI { get; init; }
    public required BotAI RoyalBattleBotAI { get; init; }

    public void SetAI(GameMode gameMode) =>
        _current = gameMode switch
        {
            GameMode.RoyalBattle => RoyalBattleBotAI,
            GameMode.TeamBrawl => TeamBrawlBotAI,
            GameMode.Tutorial => TutorialBotAI,
            _ => throw new InvalidOperationException("No bot AI for GameMode: " + gameMode),
        };
}
