using Overpaint.Engine.Physics;

namespace Overpaint.Game.Core.DeveloperTools.Rigs;

/// <summary>Writes what enters its node's trigger, and what its node's body strikes.</summary>
public sealed class CollideTest : Component
{
    // Listens from its first frame, so that colliders added to the node after it are heard as well.
    protected override void OnStart()
    {
        foreach (var component in Node.Components)
        {
            if (component is Collider collider)
                collider.TriggerEntered += other => Log.Info("Trigger: " + other.Node.Name);
            else if (component is RigidBody body)
                body.Collided += contact => Log.Info("Collision: " + contact.Collider.Node.Name);
        }
    }
}
