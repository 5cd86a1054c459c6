namespace Overpaint.Game.Characters.Bots.States;

/// <summary>Runs a bot's six states.</summary>
public sealed class BotStateMachine : StateMachine<BotState>;

/// <summary>One thing a bot can be doing. States choose where it goes; its weapon AI chooses when it fires.</summary>
public abstract class BotState(Bot bot, BotStateMachine stateMachine) : CharacterState
{
    /// <summary>How far from a destination the agent may look for walkable floor.</summary>
    protected const float WideSampleRadius = 10;

    protected readonly Bot bot = bot;
    protected readonly BotStateMachine stateMachine = stateMachine;

    /// <summary>Every living state starts its frame with this, and stops there when it holds.</summary>
    protected bool TryDie()
    {
        if (!bot.IsDying)
            return false;

        stateMachine.ChangeState(bot.DeadState);
        return true;
    }

    protected bool TryTakeLink()
    {
        if (bot.AgentController.IsOnUnderSwimLink())
            stateMachine.ChangeState(bot.BotUnderSwimState);
        else if (bot.AgentController.IsOnJumpDownLink())
            stateMachine.ChangeState(bot.BotJumpDownState);
        else
            return false;
        return true;
    }

    /// <summary>Heads for a target, or stops when there is none.</summary>
    protected void GoTo(ITargetable? target, float sampleRadius)
    {
        if (target is null)
            bot.AgentController.Stop();
        else
            bot.AgentController.SetDestination(target.GetTargetPosition(), sampleRadius);
    }

    protected void AnimateRun() =>
        bot.BotAnimator.Animate(Quaternion.Inverse(bot.Node.Rotation) * bot.AgentController.GetVelocity());

    protected void Dive()
    {
        bot.BotScaler.SmoothScaleToZero();
        bot.BotSwimmer.StartSwim();
        bot.CharacterFlasher.DisableFlash();
        bot.DisableDamage();
    }

    protected void Emerge()
    {
        bot.EnableDamage();
        bot.CharacterFlasher.ResetScale();
        bot.BotScaler.SmoothScaleToOne();
        bot.BotSwimmer.StopSwim();
    }
}
