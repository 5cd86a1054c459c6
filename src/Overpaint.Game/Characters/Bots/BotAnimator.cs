using Overpaint.Game.Characters.Looks;

namespace Overpaint.Game.Characters.Bots;

/// <summary>A bot's run blend. Its running and fighting states feed it the agent's velocity.</summary>
public sealed class BotAnimator : RunAnimator;
