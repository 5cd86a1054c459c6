namespace Overpaint.Game.Characters.Bots.States;

/// <summary>Walks to the move target, painting on the way and watching for a fight.</summary>
public sealed class BotRunningState(Bot bot, BotStateMachine stateMachine) : BotState(bot, stateMachine)
{
    private const float ExactSampleRadius = 0.1f;

    private bool _rotateRandomly;
    private ITargetable? _currentMoveTarget;

    public override void Enter()
    {
        bot.BotTarget.TryUpdateMoveTarget();
        bot.AgentController.SetRunStopDistance();
        bot.WeaponAI.BotStartRun();
        _currentMoveTarget = bot.BotTarget.MoveTarget;
        if (_currentMoveTarget is not null)
            GoTo(_currentMoveTarget, WideSampleRadius);
        SetRotateType();
    }

    public override void LogicUpdate()
    {
        if (TryDie())
            return;

        // A bot that halted short of a tower would otherwise turn to the world's forward, and could stand there for
        // the rest of the match with its back to the tower it came for, never seeing it to shoot.
        if (
            bot.BotRotator.IsStopped
            && bot.BotTarget.MoveTarget is { } goal
            && goal.GetTargetType() == TargetType.Tower
        )
            bot.BotRotator.FaceGoal(goal);
        else if (bot.Weapon.IsShooting || !_rotateRandomly)
            bot.BotRotator.RotateToDirection();
        else
            bot.BotRotator.RotateRandomly();

        // A bot without an errand stands where it is: it neither asks for a new one nor animates a run.
        if (bot.BotTarget.HasMoveTarget)
        {
            bot.BotScaler.TryToScale();
            AnimateRun();
            FollowMoveTarget();
        }
        bot.BotTarget.TryUpdateFightTarget();

        if (bot.BotTarget.HasFightTarget)
            stateMachine.ChangeState(bot.FightState);
        else if (!bot.IsTutorialBot && !TryTakeLink() && bot.CharacterHealt.IsInjured && bot.BotSwimmer.CanSwim())
            stateMachine.ChangeState(bot.BotHealState);
    }

    // Entering takes the target afresh, so dropping it here changes nothing in play, and a pooled bot keeps no
    // object of a level that has closed alive.
    public override void Exit() => _currentMoveTarget = null;

    private void SetRotateType() => _rotateRandomly = Rng.Game.Range(0, 2) > 0;

    private void FollowMoveTarget()
    {
        bot.BotTarget.TryUpdateMoveTarget();
        if (_currentMoveTarget?.GetTargetType() == TargetType.Enemy)
            GoTo(_currentMoveTarget, ExactSampleRadius);

        var target = bot.BotTarget.MoveTarget;
        if (target == _currentMoveTarget)
            return;

        _currentMoveTarget = target;
        GoTo(target, target?.GetTargetType() == TargetType.RBToken ? ExactSampleRadius : WideSampleRadius);
    }
}
