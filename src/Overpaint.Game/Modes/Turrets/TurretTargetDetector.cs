/*
 * Searches for an enemy at a fixed interval and starts or stops the turret's aim and fire by the
 * result. The target is kept between looks, even if it leaves the range, and the shooter reads its
 * distance to shape each shot's fall. A turret that has gone inactive is disarmed at the next
 * look.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Targeting;

namespace Overpaint.Game.Modes.Turrets;

/// <summary>Looks, every so often, for an enemy within a turret's range and cone.</summary>
public sealed class TurretTargetDetector : Component
{
    /// <summary>
    /// The mover clamps the share to 1, so the drop stops changing at 1/1.2 of the range: with a
    /// range of 12, a target at 5 gives 0.5 and one at 10 already gives 1.
    /// </summary>
    private const float NearAmountAtFullRange = 1.2f;

    private Turret _turret = null!;
    private float _targetDetectDistance;
    private float _detectDot;
    private float _detectTime;
    private ITargetable? _target;

    /// <summary>Seconds between looks.</summary>
    public float TargetDetectRate { get; init; }

    public ITargetable? Target => _target;
    public bool IsTargetDetected => _target is not null;

    /// <summary>How far off the target is: 0 at the turret, 1.2 at the edge of its range.</summary>
    public float TargetNearAmount =>
        _target is null
            ? 0f
            : Vector3.Distance(_target.GetTargetPosition(), Node.Position)
                / _targetDetectDistance
                * NearAmountAtFullRange;

    protected override void OnUpdate()
    {
        if (Time.Now >= _detectTime)
            DetectTarget();
    }

    public void Init(Turret turret)
    {
        _turret = turret;
        _detectTime = Time.Now + TargetDetectRate;
    }

    public void SetDetectDistance(float distance) => _targetDetectDistance = distance;

    public void SetDetectDot(float dot) => _detectDot = dot;

    private void DetectTarget()
    {
        // The search looks along −Right because that is where the barrel points.
        _target = TargetAIController.Current.TryGetCharacterTargetForTurret(
            Node.Position,
            _targetDetectDistance,
            _turret.Team,
            -Node.Right,
            _detectDot
        );

        // The search runs for a neutral turret too, so finding a target is not enough to arm it.
        if (IsTargetDetected && _turret.IsActive)
            _turret.ActivateTurretFollow();
        else
            _turret.DeactivateTurretFollow();
        _detectTime = Time.Now + TargetDetectRate;
    }
}
