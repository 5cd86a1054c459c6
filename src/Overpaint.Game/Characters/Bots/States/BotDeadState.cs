namespace Overpaint.Game.Characters.Bots.States;

/// <summary>Reports the death, then waits for a respawn to bring the health back.</summary>
public sealed class BotDeadState(Bot bot, BotStateMachine stateMachine) : BotState(bot, stateMachine)
{
    private bool _isDead;

    public override void Enter()
    {
        bot.CharacterKilled();
        bot.WeaponAI.BotDead();
        _isDead = true;
    }

    public override void HandleInput()
    {
        if (!bot.CharacterHealt.HealthIsZero)
            _isDead = false;
    }

    public override void LogicUpdate()
    {
        if (!_isDead)
            stateMachine.ChangeState(bot.RunningState);
    }
}
