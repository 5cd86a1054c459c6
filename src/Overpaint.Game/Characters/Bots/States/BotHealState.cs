namespace Overpaint.Game.Characters.Bots.States;

/// <summary>Swims on toward the move target and heals, for as long as there is own paint to swim in.</summary>
public sealed class BotHealState(Bot bot, BotStateMachine stateMachine) : BotState(bot, stateMachine)
{
    private const float _healRate = 0.02f;
    private const int HealStep = 6;

    private float _healTime;
    private ITargetable? _currentMoveTarget;

    public override void Enter()
    {
        Dive();
        _healTime = Time.Now + _healRate;
        bot.WeaponAI.BotStartHeal();
        _currentMoveTarget = bot.BotTarget.MoveTarget;
    }

    public override void LogicUpdate()
    {
        if (TryDie())
            return;

        bot.BotScaler.TryToScale();
        bot.BotSwimmer.Swim();
        bot.BotTarget.TryUpdateMoveTarget();
        if (bot.BotTarget.MoveTarget != _currentMoveTarget)
        {
            _currentMoveTarget = bot.BotTarget.MoveTarget;
            GoTo(_currentMoveTarget, WideSampleRadius);
        }

        if (Time.Now >= _healTime)
        {
            bot.CharacterHealt.IncreaseHealth(HealStep);
            _healTime = Time.Now + _healRate;
        }

        if (bot.BotSwimmer.CanSwim())
            TryTakeLink();
        else
            stateMachine.ChangeState(bot.RunningState);
    }

    public override void Exit()
    {
        Emerge();
        // As on the run: entering takes the target afresh, and a pooled bot must not hold a closed level alive.
        _currentMoveTarget = null;
    }
}
