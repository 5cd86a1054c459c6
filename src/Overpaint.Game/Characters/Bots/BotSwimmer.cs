/*
 * Adds the agent's speed change to the shared swim: starting sets swim speed, stopping restores
 * run speed, and Swim does the per-frame work in between.
 */
namespace Overpaint.Game.Characters.Bots;

/// <summary>A bot's swim: the agent keeps steering, only faster.</summary>
public sealed class BotSwimmer : Swimmer
{
    private Bot _bot = null!;

    public void Init(Bot bot) => Bind(_bot = bot);

    public override void StartSwim()
    {
        base.StartSwim();
        _bot.AgentController.SetSwimSpeed();
    }

    public override void StopSwim()
    {
        _bot.AgentController.SetRunSpeed();
        base.StopSwim();
    }

    public void Swim()
    {
        // Callers may call this every frame, since it does nothing out of a swim.
        if (!IsSwim)
            return;

        CountSwimTime();
        DrawWaves();
        PlaySplash();
    }
}
