/*
 * Carries one blob from launch to burst, then hands it to the callback given to Init. Init and
 * SetOwner must precede a shot, which calls Activate, SetPosition and ShootBullet in that order.
 * From there physics contacts take over: surfaces are painted and counted as bounces, other
 * colliders go to CollisionController as possible targets. A burst or the end of the lifetime
 * leads to the callback.
 */
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters;
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Weapons.Bloblobbers;

/// <summary>A blob that paints wherever it bounces, and bursts on a target or on its last bounce.</summary>
public sealed class BloblobberBullet : Component, IWeaponBullet
{
    private const float DrawRadius = 4;
    private const float SplashDrop = 1;

    private Action<BloblobberBullet> _onDestroyed = null!;
    private Character _owner = null!;
    private Team _team;
    private float _time;
    private int _collisionIteration;
    private float _damage;
    private float _defalutDamage;
    private bool _enableCollision;

    public required BloblobberBulletStretcher Stretcher { get; init; }
    public required BloblobberBulletRenderer Renderer { get; init; }
    public required RigidBody Rigidbody { get; init; }

    /// <summary>The solid ball; characters' hit colliders are triggers, which it passes into.</summary>
    public required Collider Collider { get; init; }

    /// <summary>The bounces that it survives.</summary>
    public required int CollisionAmount { get; init; }

    public required float LifeTime { get; init; }

    /// <summary>
    /// Subscribes to both contact events and nothing here unsubscribes, so a second call would make
    /// each contact count twice.
    /// </summary>
    public void Init(Action<BloblobberBullet> onDestroyed)
    {
        _onDestroyed = onDestroyed;
        Rigidbody.Collided += OnCollided;
        Collider.TriggerEntered += OnTriggerEntered;
    }

    protected override void OnPhysicsStep() => Stretcher.UpdateStretch();

    protected override void OnUpdate()
    {
        _time += Time.Delta;
        // A blob that runs out of time goes back quietly, without the sound and splash of
        // DestroyBullet.
        if (_time >= LifeTime)
            _onDestroyed(this);
    }

    protected override void OnDisable()
    {
        Halt();
        Stretcher.StopStretch();
    }

    public void SetOwner(Character owner)
    {
        _owner = owner;
        _team = owner.Team;
        Renderer.SetTeamColor(_team);
    }

    public BloblobberBullet Activate()
    {
        Node.SetActive(true);
        Halt();
        return this;
    }

    public BloblobberBullet SetPosition(Vector3 position)
    {
        Node.Position = position;
        return this;
    }

    /// <summary>
    /// Needs the blob in place already, because StartStretch records the current position; moving
    /// it afterwards would show up as stretch.
    /// </summary>
    public void ShootBullet(Vector3 direction, float force, float damage, float defaultDamage)
    {
        _enableCollision = true;
        _damage = damage;
        _defalutDamage = defaultDamage;
        _time = 0;
        _collisionIteration = 0;
        Rigidbody.AddForce(direction * force);
        Stretcher.StartStretch();
    }

    public float GetDamage() => _damage;

    public float GetDefaultDamage() => _defalutDamage;

    public Character GetOwner() => _owner;

    /// <summary>
    /// Reads the owner's present team, while paint and splashes use the one stored by SetOwner.
    /// </summary>
    public Team GetTeam() => _owner.Team;

    private void Halt() => Rigidbody.Velocity = Rigidbody.AngularVelocity = Vector3.Zero;

    private void OnCollided(Contact contact)
    {
        if (!_enableCollision)
            return;

        var other = contact.Collider;
        if (CollisionController.IsSurface(other))
        {
            if (CacheController.GetPaintedObject(other.Node) is { } surface)
            {
                surface.DrawByBloblobber(_team, Node.Position, DrawRadius);
                CollisionController.NotePaint(_owner, surface, Node.Position, Node.Position, DrawRadius);
            }
            PlaySplash();
            IncreaseCollisison();
        }
        else
        {
            Strike(other);
        }
    }

    private void OnTriggerEntered(Collider other)
    {
        if (_enableCollision)
            Strike(other);
    }

    /// <summary>
    /// The owner's own hit collider is ruled out first, so a blob does not burst on its thrower. A
    /// null from BulletCollided means no target was struck and the blob carries on; a teammate does
    /// come back as a target, so it stops the blob though it takes no damage.
    /// </summary>
    private void Strike(Collider other)
    {
        if (!CollisionController.IsBodyOf(_owner, other) && CollisionController.BulletCollided(this, other) is not null)
            DestroyBullet();
    }

    /// <summary>
    /// With a CollisionAmount of 3, the first three surface contacts raise the count from 0 to 3
    /// and the fourth bursts the blob.
    /// </summary>
    private void IncreaseCollisison()
    {
        if (_collisionIteration == CollisionAmount)
        {
            DestroyBullet();
            return;
        }

        SoundController.Sounds.PlayBloblobberHitSound(_owner.IsPlayer, Node.Position);
        _collisionIteration++;
    }

    private void DestroyBullet()
    {
        // Cleared before the callback, so further contacts are ignored until ShootBullet sets it
        // again.
        _enableCollision = false;
        SoundController.Sounds.PlayBloblobberExplosionSound(_owner.IsPlayer, Node.Position);
        PlaySplash();
        _onDestroyed(this);
    }

    private void PlaySplash() =>
        SplashCotroller.Instance.GetBloblobberFloorSplash(_team).RequestSplash(Node.Position.AddY(-SplashDrop));
}
