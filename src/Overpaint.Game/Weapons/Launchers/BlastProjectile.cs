/*
 * Runs the life of an explosive projectile. Init connects the trigger, a subclass arms the shot,
 * and Lounch switches on both flight and trigger. From then on either a stopping contact or the
 * end of Move leads to FlyComplete, which blasts the surroundings and then calls the completion
 * callback. Subclasses decide the path, the extra stopping rules, the paint and the effects.
 */
using Overpaint.Engine.Physics;
using Overpaint.Game.Characters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Paint;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons.Launchers;

/// <summary>A rocket or grenade: on contact, or at the end of its flight, it paints and damages all in a sphere.</summary>
public abstract class BlastProjectile : Component, IWeaponBullet
{
    protected Character _owner = null!;
    protected float _radius;

    /// <summary>
    /// Reused for each blast to avoid a new array; one blast can reach at most ten colliders.
    /// </summary>
    private readonly Collider[] _collidedObjects = new Collider[10];
    private Action _onComplete = null!;
    private float _damage;
    private float _defalutDamage;
    private bool _isFly;

    /// <summary>The trigger that sets it off.</summary>
    public required Collider SmallCollider { get; init; }

    /// <summary>What the blast reaches.</summary>
    public required LayerMask CollideLayer { get; init; }

    /// <summary>
    /// Meant to run once for each projectile, as a further call would subscribe the trigger again.
    /// The trigger stays off until launch, so a waiting projectile can't be set off.
    /// </summary>
    public void Init(Action onComplete)
    {
        _onComplete = onComplete;
        SmallCollider.TriggerEntered += ProjectileTrigerred;
        SmallCollider.Enabled = false;
    }

    protected override void OnUpdate()
    {
        // The exact comparison works because the implementations of Move cap their time with Min,
        // which yields exactly 1 at the end.
        if (_isFly && Move() == 1)
            FlyComplete();
    }

    public void Lounch()
    {
        SmallCollider.Enabled = true;
        _isFly = true;
    }

    public float GetDamage() => _damage;

    public float GetDefaultDamage() => _defalutDamage;

    public Character GetOwner() => _owner;

    public Team GetTeam() => _owner.Team;

    /// <summary>
    /// Copies the numbers at the moment of the shot, so later changes to the weapon's power don't
    /// alter a projectile in flight.
    /// </summary>
    protected void Arm(ShotPower power) =>
        (_damage, _defalutDamage, _radius) = (power.Damage, power.DefaultDamage, power.Radius);

    /// <summary>Flies on by one frame, and returns the share of the flight that is behind it.</summary>
    protected abstract float Move();

    protected virtual bool IsStoppedBy(Collider other) =>
        CollisionController.IsSurface(other) || other.Node.Layer is Layers.Tower or Layers.Turret;

    protected abstract void Paint(PaintableObject surface);

    /// <summary>The blast's sound and splash.</summary>
    protected abstract void ShowExplosion(bool isOnScreen);

    private void ProjectileTrigerred(Collider other)
    {
        if (IsStoppedBy(other))
            FlyComplete();
    }

    /// <summary>
    /// Flight and trigger go off before the blast, so that the next update doesn't move it or end
    /// it again. The callback comes last, once the explosion has finished with the position, radius
    /// and owner.
    /// </summary>
    private void FlyComplete()
    {
        _isFly = false;
        SmallCollider.Enabled = false;
        Explode();
        _onComplete();
    }

    private void Explode()
    {
        var count = Collisions.OverlapSphere(Node.Position, _radius, _collidedObjects, CollideLayer);
        var isOnScreen = CameraViewport.Main.IsPointInViewport(Node.Position);
        if (isOnScreen)
            CameraShake.Shake.ShakeMedium();
        for (var i = 0; i < count; i++)
            ObjectCollided(_collidedObjects[i]);
        ShowExplosion(isOnScreen);
    }

    private void ObjectCollided(Collider other)
    {
        try
        {
            // Surfaces are painted and anything else goes to the hit router. A surface with no
            // paintable object is passed over.
            if (!CollisionController.IsSurface(other))
                CollisionController.BulletCollided(this, other);
            else if (CacheController.GetPaintedObject(other.Node) is { } surface)
            {
                Paint(surface);
                CollisionController.NotePaint(_owner, surface, Node.Position, Node.Position, _radius);
            }
        }
        catch (Exception error)
        {
            // One target's failure must not spare the others.
            Log.Warning($"A blast failed on {other.Node.Name}: {error.Message}");
        }
    }
}
