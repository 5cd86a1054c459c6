/*
 * Holds two independent targets, one to walk to and one to fight, each with its own switch. The
 * move target comes from BotAiController and is replaced when it is missing, no longer valid for
 * the team, or reached; a pick-up can take its place. The fight target comes from
 * TargetAIController through a timed scan shaped by the weapon's aim. Init must come first, and
 * either target may be null at any time.
 */
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Targeting;

namespace Overpaint.Game.Characters.Bots;

/// <summary>What a bot is walking to and what it is fighting.</summary>
public sealed class BotTarget : Component
{
    /// <summary>
    /// Larger than the agent's run stopping distance of 9, so a goal can count as reached while the
    /// bot is still moving.
    /// </summary>
    private const float _minMoveDistance = 15;
    private const float _minPickDistance = 2;
    private const float _fightTargetUpdateFrequency = 0.5f;

    private Bot _bot = null!;
    private ITargetable? _moveTarget;
    private ITargetable? _fightTarget;
    private float _fightTargetUpdateTime;
    private bool _enableMoveTarget = true;
    private bool _enableFightTarget = true;

    public ITargetable? MoveTarget => _moveTarget;
    public ITargetable? FightTarget => _fightTarget;
    public bool HasMoveTarget => _moveTarget is not null;
    public bool HasFightTarget => _fightTarget is not null;

    public void Init(Bot bot) => _bot = bot;

    /// <summary>
    /// Switching this off stops updates but keeps the present move target, unlike
    /// EnableFightTarget, which drops its target at once.
    /// </summary>
    public void EnableMoveTarget(bool enable) => _enableMoveTarget = enable;

    public void EnableFightTarget(bool enable)
    {
        _enableFightTarget = enable;
        if (!enable)
            _fightTarget = null;
    }

    public void ClearTargets()
    {
        _moveTarget = null;
        _fightTarget = null;
    }

    public void TryUpdateMoveTarget()
    {
        if (!_enableMoveTarget)
            return;

        if (_moveTarget is null)
            GetNewMoveTarget();
        // GetNewTarget may have found nothing, so null is tested again here and below.
        if (_moveTarget is not null && !_moveTarget.CanBeTargetForTeam(_bot.Team))
            GetNewMoveTarget();
        // Comes after the validity checks, so a pick-up can replace even a target chosen just now,
        // and before the distance check, which then measures to the pick-up.
        TryGetPickUpTarget();
        if (_moveTarget is not null && HasReached(_moveTarget))
            GetNewMoveTarget();
    }

    public void GetNewMoveTarget() => _moveTarget = BotAiController.Instance.GetNewTarget(_bot.Team, Node.Position);

    public void TryGetPickUpTarget()
    {
        var strategy = BotAiController.Instance;
        // A bot already after a token keeps to it and does not switch between tokens. If no
        // pick-up is offered, the old target stays.
        if (strategy.HasPickUpTargets() && _moveTarget?.GetTargetType() != TargetType.RBToken)
            _moveTarget = strategy.TryGetPickUpTarget(Node.Position) ?? _moveTarget;
    }

    public void ForceUpdateMoveTarget()
    {
        if (_enableMoveTarget)
            GetNewMoveTarget();
    }

    public void TryUpdateFightTarget()
    {
        if (!_enableFightTarget)
            return;

        // Validity is checked every frame, ahead of the timer, so a lost target goes at once. The
        // bot may then have none until the next scan.
        if (_fightTarget is not null && !_fightTarget.CanBeTargetForTeam(_bot.Team))
            _fightTarget = null;

        // Scans come at most twice a second: with frames of 0.02 s, about every 25th call gets
        // past the test below.
        _fightTargetUpdateTime += Time.Delta;
        if (_fightTargetUpdateTime < _fightTargetUpdateFrequency)
            return;

        // The result replaces the old target even when it is null, so a target the scan no longer
        // returns is given up.
        _fightTarget = GetFightTarget();
        _fightTargetUpdateTime = 0;
    }

    public ITargetable? GetFightTarget()
    {
        // The carried weapon sets the reach and height limits, so the same bot may find different
        // targets with another weapon.
        var aim = _bot.Weapon.AimProperties;
        return TargetAIController.Current.TryGetTarget(
            _bot.GetTargetPosition(),
            aim.DetectDistance,
            aim.MinYOffset,
            aim.MaxYOffset,
            _bot.Team,
            _bot.GetForward()
        );
    }

    private bool HasReached(ITargetable target)
    {
        // Tokens must be approached to within 2 units, other targets only to within 15: at a
        // distance of 10 a tower is reached, a token is not.
        var closeEnough = target.GetTargetType() == TargetType.RBToken ? _minPickDistance : _minMoveDistance;
        return Vector3.Distance(_bot.GetTargetPosition(), target.GetTargetPosition()) < closeEnough;
    }
}
