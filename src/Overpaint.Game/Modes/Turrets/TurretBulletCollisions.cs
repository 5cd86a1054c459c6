using Overpaint.Engine.Physics;

namespace Overpaint.Game.Modes.Turrets;

/// <summary>Ends a turret's projectile on the first thing it touches: it hurts any character and stains floors.</summary>
public sealed class TurretBulletCollisions : Component
{
    private const float Damage = 20f;
    private const float PaintRadius = 5f;

    private TurretBullet _turretBulet = null!;

    public required Collider Collider { get; init; }

    public void Init(TurretBullet bullet)
    {
        _turretBulet = bullet;
        Collider.TriggerEntered += OnTriggerEnter;
    }

    private void OnTriggerEnter(Collider other)
    {
        // One step can bring several contacts, and the first has already sent the projectile home.
        if (!_turretBulet.Mover.IsFly)
            return;

        var position = Node.Position;
        if (other.Node.Layer == Layers.CharacterHitCollider)
            CacheController.GetCharacterHitCollider(other.Node)?.Character.HitCharacterByTurret(Damage);
        else if (other.Node.Layer == Layers.PaintablePlatform)
            CacheController
                .GetPaintedObject(other.Node)
                ?.DrawByPistol(_turretBulet.CharacterType, position, position, PaintRadius);

        _turretBulet.BulletCollided(position);
    }
}
