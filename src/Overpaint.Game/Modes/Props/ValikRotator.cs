using Overpaint.Engine.Physics;

namespace Overpaint.Game.Modes.Props;

/// <summary>Drives a physical bar about its x axis with a steady torque, and holds its tilt between two limits.</summary>
public sealed class ValikRotator : Component
{
    private const float Torque = 100f;

    private RigidBody _rigidbody = null!;

    /// <summary>Degrees, given as a negative angle.</summary>
    public float MinRotation { get; init; }
    public float MaxRotation { get; init; }

    protected override void OnCreate() => _rigidbody = Node.Require<RigidBody>();

    protected override void OnUpdate()
    {
        _rigidbody.AddTorque(Node.Right * Torque);

        var angle = Node.LocalEulerAngles.X;
        var tilt = angle > 180f ? angle - 360f : angle;
        if (tilt < MinRotation || tilt > MaxRotation)
            Node.LocalEulerAngles = new Vector3(Math.Clamp(tilt, MinRotation, MaxRotation), 0f, 0f);
    }
}
