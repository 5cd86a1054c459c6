/*
 * Runs two motions from the update: a timed tilt of the head and a turn of the whole node toward
 * the target. The turn depends on the tilt, as ActivateFollow takes a target only once the head is
 * fully raised. The detector renews or ends the turn at each look, and the shooter pauses it on
 * firing.
 */
using Overpaint.Game.Characters;

namespace Overpaint.Game.Modes.Turrets;

/// <summary>Raises and lowers a turret's head, and turns it toward the target. The barrel points along −x.</summary>
public sealed class TurretRotator : Component
{
    private const float RaisedAngle = 0f;
    private const float LoweredAngle = 50f;
    private const float ActivateDuration = 0.5f;
    private const float TurnSpeed = 15f;

    private static readonly Quaternion BarrelTurn = Quaternion.AngleAxis(90f, Vector3.Up);

    private Turret _turret = null!;
    private ITargetable? _target;
    private float _angle;
    private float _startAngle;
    private float _time;
    private bool _isActivating;
    private bool _isDeactivating;
    private bool _isRotatorActive;
    private bool _isActiveFollow;

    /// <summary>The head, which tilts about its z axis.</summary>
    public required Node UpTransform { get; init; }

    protected override void OnUpdate()
    {
        // Both tests are needed, since Pause(false) can set the flag while no target is held.
        if (_isActiveFollow && _target is not null)
            Follow(_target);

        if (_isActivating && TiltToward(RaisedAngle))
        {
            _isActivating = false;
            _isRotatorActive = true;
        }

        if (_isDeactivating && TiltToward(LoweredAngle))
            _isDeactivating = false;
    }

    public void Init(Turret turret) => _turret = turret;

    public void Activate() => StartTilt(raise: true);

    public void Deactivate()
    {
        // Blocks new follows at once; one already running goes on until the detector's next look
        // ends it.
        _isRotatorActive = false;
        StartTilt(raise: false);
    }

    public void ActivateFollow()
    {
        // A look that falls while the head is still rising is ignored, and a later look picks up
        // the target.
        if (!_isRotatorActive)
            return;

        _target = _turret.TargetDetector.Target;
        _isActiveFollow = true;
    }

    public void DeactivateFollow()
    {
        _target = null;
        _isActiveFollow = false;
    }

    public void ForceActivate() => SnapTo(raised: true);

    public void ForceDeactivate() => SnapTo(raised: false);

    public void Pause(bool pause) => _isActiveFollow = !pause;

    private void Follow(ITargetable target)
    {
        // Height is dropped so that the node turns about the vertical only and does not lean
        // toward a higher or lower target.
        var direction = ((target.GetTargetPosition() - Node.Position) with { Y = 0f }).Normalized;
        // LookRotation aims the node's forward axis, and the quarter turn brings the barrel's −x
        // there instead.
        var targetRotation = Quaternion.LookRotation(direction) * BarrelTurn;
        // Covers a share of the remaining turn each frame: 0.02 seconds times 15 gives 0.3 of it.
        Node.Rotation = Quaternion.Lerp(Node.Rotation, targetRotation, Time.Delta * TurnSpeed);
    }

    private void StartTilt(bool raise)
    {
        _time = 0f;
        // Starting from the present angle lets a tilt reversed at 20 degrees go back from 20
        // without a jump.
        _startAngle = _angle;
        _isActivating = raise;
        _isDeactivating = !raise;
    }

    /// <summary>True once the head has arrived.</summary>
    private bool TiltToward(float goal)
    {
        // Time runs as a share from 0 to 1, and the clamp makes the exact comparison with 1 below
        // reliable.
        _time = MathF.Min(_time + Time.Delta / ActivateDuration, 1f);
        SetAngle(Scalar.Lerp(_startAngle, goal, _time));
        return _time == 1f;
    }

    private void SnapTo(bool raised)
    {
        // A tilt cut short by the end of the last match must not finish in this one.
        _isActivating = _isDeactivating = false;
        _isRotatorActive = raised;
        SetAngle(raised ? RaisedAngle : LoweredAngle);
    }

    private void SetAngle(float angle)
    {
        _angle = angle;
        UpTransform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }
}
