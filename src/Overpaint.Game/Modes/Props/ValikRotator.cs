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

        // Angles above 180 are tilts below zero; a bar exactly upside down is left alone.
        var x = Node.LocalEulerAngles.X;
        if (x > 180f && x - 360f < MinRotation)
            Node.LocalEulerAngles = new Vector3(MinRotation, 0f, 0f);
        else if (x < 180f && x > MaxRotation)
            Node.LocalEulerAngles = new Vector3(MaxRotation, 0f, 0f);
    }
}
