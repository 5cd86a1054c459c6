using Overpaint.Engine.Physics;
using Overpaint.Game.Modes.Props;

namespace Overpaint.Content.Modes;

/// <summary>Sets scenery in motion.</summary>
public static class MovingProps
{
    /// <summary>Swings a node about its place, out of step with its neighbours.</summary>
    public static void Bob(
        Node node,
        float amplitude,
        float frequency,
        PingPongMover.Axis axis = PingPongMover.Axis.Up
    ) =>
        node.Add(
            new PingPongMover
            {
                MoveAxis = axis,
                Amplitude = amplitude,
                Frequency = frequency,
                RangeStartPosition = true,
            }
        );

    /// <summary>Hinges a node on its x axis and leans it toward the larger angle. Turn its parent, not the node.</summary>
    public static void Swing(Node node, float minDegrees, float maxDegrees)
    {
        node.Layer = Layers.Debris;
        node.LocalEulerAngles = new(minDegrees, 0, 0);
        node.Add(new SphereCollider { Radius = 1 });
        node.Add(
            new RigidBody
            {
                Mass = 400,
                AngularDrag = 1,
                UseGravity = false,
                LockedPosition = AxisLocks.All,
                LockedRotation = AxisLocks.Y | AxisLocks.Z,
            }
        );
        node.Add(new ValikRotator { MinRotation = minDegrees, MaxRotation = maxDegrees });
    }
}
