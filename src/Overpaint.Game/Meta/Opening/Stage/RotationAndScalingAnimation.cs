namespace Overpaint.Game.Meta.Opening.Stage;

/// <summary>Spins a prop of the box stage about its own vertical axis.</summary>
public sealed class RotationAndScalingAnimation : Component
{
    private float _animationTime;

    /// <summary>Degrees per second.</summary>
    public float SpeedRotation { get; init; }
    public float ScalingSpeed { get; init; }

    public float AnimationTime => _animationTime;

    protected override void OnUpdate()
    {
        Node.LocalRotation *= Quaternion.Euler(0, Time.Delta * SpeedRotation, 0);
        _animationTime += Time.Delta * ScalingSpeed;
    }
}
