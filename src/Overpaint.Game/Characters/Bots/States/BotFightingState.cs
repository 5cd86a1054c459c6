/*
 * Runs a bot's fight while it has a fight target. Each frame it checks for death first, refreshes
 * the target, falls back to running when there is none, and otherwise moves, turns and animates
 * the bot. Firing is left to the weapon AI, which Enter and Exit tell of the fight's start and
 * end.
 */
namespace Overpaint.Game.Characters.Bots.States;

/// <summary>Faces the fight target and shuffles about at the weapon's own range.</summary>
public sealed class BotFightingState(Bot bot, BotStateMachine stateMachine) : BotState(bot, stateMachine)
{
    private const float _updateFightPositonFrequency = 0.5f;
    private const int Jitter = 3;

    private float _updateFightPositionTime;

    public override void Enter()
    {
        bot.AgentController.DisableRotation();
        bot.AgentController.SetFightStopDistance();
        bot.WeaponAI.BotStartFight();
        // Starts the timer full, so the first update picks a position at once instead of half a
        // second later.
        _updateFightPositionTime = _updateFightPositonFrequency;
    }

    public override void LogicUpdate()
    {
        if (TryDie())
            return;

        bot.BotScaler.TryToScale();
        bot.BotTarget.TryUpdateFightTarget();
        if (bot.BotTarget.FightTarget is not { } target)
        {
            stateMachine.ChangeState(bot.RunningState);
            return;
        }

        UpdateFightPosition(target);
        bot.BotRotator.SmoothRotateToTarget(target);
        AnimateRun();

        if (!bot.IsTutorialBot && !WouldSwimIntoTarget(target))
            TryTakeLink();
    }

    public override void Exit() => bot.WeaponAI.BotStopFight();

    private void UpdateFightPosition(ITargetable target)
    {
        _updateFightPositionTime += Time.Delta;
        if (_updateFightPositionTime < _updateFightPositonFrequency)
            return;

        _updateFightPositionTime = 0;
        var aim = bot.Weapon.AimProperties;
        // Points from the target to the bot, so the bot keeps to its own side. With the target at
        // x 0, the bot at x 10 and a range of 6, the destination is x 6 plus jitter.
        var ownSide = (bot.GetTargetPosition() - target.GetTargetPosition()).Normalized;
        var range = Rng.Game.Range(aim.MinFightDistance, aim.MaxFightDistance);
        var jitter = new Vector3(Rng.Game.Range(-Jitter, Jitter), 0, Rng.Game.Range(-Jitter, Jitter));
        bot.AgentController.SetDestination(target.GetTargetPosition() + ownSide * range + jitter, WideSampleRadius);
    }

    /// <summary>
    /// Refuses a link whose far end is at least as near to the target as to the bot: 8 units from
    /// the bot and 3 from the target means staying put. Jump-down links are not held back.
    /// </summary>
    private bool WouldSwimIntoTarget(ITargetable target)
    {
        if (!bot.AgentController.IsOnUnderSwimLink())
            return false;

        var end = bot.AgentController.GetOffMeshEndPosition();
        return Vector3.Distance(end, bot.GetTargetPosition()) >= Vector3.Distance(end, target.GetTargetPosition());
    }
}
