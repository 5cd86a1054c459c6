/*
 * Turns a bot around its direction of travel by a sine wave whose width, speed and centre keep
 * wandering. Init supplies the node and the agent; after that, each RotateRandomly call advances
 * the wave by one frame, lets the three drifting values move on, and turns the node toward the
 * swung direction. The drifts are advanced by frame time, so call it once a frame.
 */
namespace Overpaint.Game.Characters.Bots;

/// <summary>Swings a running bot from side to side, the way a person sweeps a gun about.</summary>
public sealed class BotRandomRotator
{
    private const float _rotateSpeed = 19.08f;
    private const float _minAngle = 10.39f;
    private const float _maxAngle = 44.5f;
    private const float _maxAngleOffset = 10.25f;
    private const float _minAngleSpeed = 0;
    private const float _maxAngleSpeed = 20.31f;
    private const float _angleUpdateRate = 0.5f;
    private const float _angleSinSpeedUpdateRate = 0.7f;
    private const float _angleOffsetUpdateRate = 0.4f;
    private const float _propertyChangeSpeed = 1;

    private Node _transform = null!;
    private AgentController _agent = null!;
    private Drift _angle;
    private Drift _angleSinSpeed;
    private Drift _angleOffset;
    private float _time;

    public void Init(Node transform, AgentController agent)
    {
        _transform = transform;
        _agent = agent;
        // A random starting phase keeps bots from swinging in step.
        _time = Rng.Game.Value;
    }

    public void RotateRandomly()
    {
        var direction = _agent.GetVelocity().IgnoreY().Normalized;
        _time += Time.Delta * _angleSinSpeed.Value;
        // The sine is 0 at both ends of the turn, so starting over makes little jump and keeps the
        // phase from growing without end.
        if (_time >= MathF.Tau)
            _time = 0;

        TryUpdateProperties();
        // With an angle of 30 and an offset of 5, the swing runs from -25 to 35.
        var swing = MathF.Sin(_time) * _angle.Value + _angleOffset.Value;
        _transform.TurnToward(Quaternion.AngleAxis(swing, Vector3.Up) * direction, _rotateSpeed);
    }

    public void TryUpdateProperties()
    {
        _angle.Update(_angleUpdateRate, _minAngle, _maxAngle);
        _angleSinSpeed.Update(_angleSinSpeedUpdateRate, _minAngleSpeed, _maxAngleSpeed);
        _angleOffset.Update(_angleOffsetUpdateRate, -_maxAngleOffset, _maxAngleOffset);
    }

    /// <summary>A value that eases toward a target, which is drawn anew at a steady rate.</summary>
    private struct Drift
    {
        private float _target;
        private float _updateTime;

        public float Value { get; private set; }

        public void Update(float rate, float min, float max)
        {
            // The step is a share of the remaining gap: a frame of 0.02 s closes 2% of it. The
            // clamp keeps a frame longer than a second from overshooting. Value starts at 0, even
            // where min is higher, so the sweep builds up gradually.
            Value = Scalar.Lerp(Value, _target, Scalar.Clamp01(_propertyChangeSpeed * Time.Delta));
            // The timer starts at 0, so the first call draws a target at once.
            _updateTime -= Time.Delta;
            if (_updateTime > 0)
                return;

            _updateTime = rate;
            _target = Rng.Game.Range(min, max);
        }
    }
}
