/*
 * Keeps a shard hidden and kinematic until ForcePart throws it, and ToDefault puts it back.
 * SetFlying switches visibility, kinematic state and gravity together. Init must run before
 * ToDefault, since it records the rest pose, in local space so that it holds wherever the tower
 * stands.
 */
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Modes.Towers;

/// <summary>One shard of a tower's glass.</summary>
public sealed class GlassPart : Component
{
    private const int MinSpin = 10;
    private const int MaxSpin = 20;
    private const float ForceSpread = 10f;

    private Vector3 _defaultPosition;
    private Quaternion _defaultRotation;

    public required RigidBody Rigidbody { get; init; }
    public required MeshRenderer MeshRenderer { get; init; }

    public void Init()
    {
        SetFlying(false);
        _defaultPosition = Node.LocalPosition;
        _defaultRotation = Node.LocalRotation;
    }

    public void ForcePart(float force, Vector3 position, float radius)
    {
        SetFlying(true);
        var rng = Rng.Decor;
        // The axis isn't of unit length, so each component of the added spin lies between -20 and
        // 20.
        var axis = new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f));
        Rigidbody.AngularVelocity += axis * rng.Range(MinSpin, MaxSpin);
        // A force of 100 becomes anything from 90 to 110, drawn anew for each shard.
        Rigidbody.AddExplosionImpulse(force + rng.Range(-ForceSpread, ForceSpread), position, radius);
    }

    public void ToDefault()
    {
        SetFlying(false);
        // ForcePart adds to the angular velocity, so any spin left here would carry into the next
        // burst.
        Rigidbody.Velocity = Rigidbody.AngularVelocity = Vector3.Zero;
        Node.LocalPosition = _defaultPosition;
        Node.LocalRotation = _defaultRotation;
    }

    private void SetFlying(bool flying)
    {
        MeshRenderer.Enabled = flying;
        Rigidbody.IsKinematic = !flying;
        Rigidbody.UseGravity = flying;
    }
}
