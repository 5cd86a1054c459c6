using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters;
using Overpaint.Game.Paint;
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Weapons.RapidGuns;

/// <summary>A drop of paint that falls as it flies, for a second at most, and ends at the first thing it touches.</summary>
public abstract class BallisticBullet : Component, IWeaponBullet
{
    protected const float MaxMoveTime = 1;

    // A gun's nominal reach times this is the square of the launch speed.
    private const float SpeedSquaredPerDistance = 5 * 4;

    private static readonly PropertyId SpherePos = new("_SpherePos");
    private static readonly PropertyId StretchPos = new("_StretchPos");

    protected float _moveTime;

    private Character _owner = null!;
    private Vector3 _velocity;
    private Vector3 _previousPos;
    private float _dropSpeed;
    private float _flySpeed;
    private float _damage;
    private float _defalutDamage;

    /// <summary>A sphere, which its shader draws out from the last position to this one.</summary>
    public required MeshRenderer MeshRenderer { get; init; }

    public required Collider Collider { get; init; }

    public bool IsFinished => _moveTime >= MaxMoveTime;

    /// <summary>The velocity that starts a bullet along a level direction, lifted by so many degrees.</summary>
    public static Vector3 LaunchVelocity(Vector3 direction, float degrees, float distance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return (direction * cos).ChangeY(sin) * MathF.Sqrt(distance * SpeedSquaredPerDistance);
    }

    /// <summary>Called once, by the pool that makes the bullet.</summary>
    public void SetOwner(Character owner)
    {
        _owner = owner;
        Collider.TriggerEntered += OnHit;
        Collider.Enabled = false;
        MeshRenderer.Material.SetPaint(ColorContainer.Instance.GetSplashColor(owner.Team));
    }

    public void SetFlyProps(float dropSpeed, float flySpeed) => (_dropSpeed, _flySpeed) = (dropSpeed, flySpeed);

    public void SetProps(Vector3 startPos, Vector3 velocity, float damage, float defalutDamage)
    {
        _damage = damage;
        _defalutDamage = defalutDamage;
        _velocity = velocity;
        _moveTime = 0;
        Node.Position = _previousPos = startPos;
        Collider.Enabled = true;
        Collider.ResetSweep();
        UpdateStretch();
    }

    public virtual void StopBullet()
    {
        _moveTime = MaxMoveTime;
        Collider.Enabled = false;
    }

    public virtual float GetDamage() => _damage;

    public virtual float GetDefaultDamage() => _defalutDamage;

    public Character GetOwner() => _owner;

    public Team GetTeam() => _owner.Team;

    protected void Move()
    {
        _velocity.Y -= Time.Delta * _dropSpeed;
        Node.Position += _velocity * Time.Delta * _flySpeed;
        UpdateStretch();
    }

    protected abstract void Paint(PaintableObject surface);

    private void UpdateStretch()
    {
        MeshRenderer.Material.Set(SpherePos, Node.Position);
        MeshRenderer.Material.Set(StretchPos, _previousPos);
        _previousPos = Node.Position;
    }

    private void OnHit(Collider other)
    {
        if (CollisionController.IsSurface(other))
        {
            if (CacheController.GetPaintedObject(other.Node) is { } surface)
                Paint(surface);
        }
        else if (CollisionController.IsBodyOf(_owner, other) || CollisionController.BulletCollided(this, other) is null)
        {
            return;
        }

        SplashCotroller.Instance.GetMachineGunBulletSplashPools(GetTeam()).RequestSplash(Node.Position);
        StopBullet();
    }
}
