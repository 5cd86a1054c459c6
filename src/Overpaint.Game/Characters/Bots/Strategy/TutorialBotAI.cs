namespace Overpaint.Game.Characters.Bots.Strategy;

/// <summary>No strategy: the tutorial's bots wait where they are put.</summary>
public sealed class TutorialBotAI : BotAI;
