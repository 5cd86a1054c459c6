using Overpaint.Engine.Physics;
using Overpaint.Game.Characters;
using Overpaint.Game.Paint;
using Overpaint.Game.Weapons.Pistols;

namespace Overpaint.Game.Weapons;

/// <summary>
/// The hit router: finds what a struck collider belongs to, and hands it paint or damage. Characters are hurt only
/// by other teams; towers and turrets take every team's paint; loot boxes take the weapon's level 1 damage.
/// </summary>
public static class CollisionController
{
    private const float PourRadius = 4;
    private const float FreshPaintDistanceSquared = 0.5f;
    private const float SplashLift = 0.2f;

    /// <summary>
    /// A hit that reached a character, tower, turret or box, with the damage it carried; a spared teammate takes 0.
    /// For whoever keeps score of each character's own hits, since a target's health shows only the sum of all hits.
    /// </summary>
    public static event Action<Character, ITargetable, float>? Struck;

    /// <summary>A weapon's stroke on a floor or wall, from one point to another (the same point for a round stamp).</summary>
    public static event Action<Character, PaintableObject, Vector3, Vector3, float>? Painted;

    /// <summary>Tells the scorekeepers of a stroke that a weapon has just painted.</summary>
    public static void NotePaint(Character owner, PaintableObject surface, Vector3 from, Vector3 to, float radius) =>
        Painted?.Invoke(owner, surface, from, to, radius);

    /// <summary>Whether a collider is on a floor, wall or prop, which each projectile paints in its own way.</summary>
    public static bool IsSurface(Collider other) =>
        other.Node.Layer is Layers.PaintablePlatform or Layers.PaintableEnvironment;

    /// <summary>Whether a collider is the one that takes this character's hits.</summary>
    public static bool IsBodyOf(Character character, Collider other) =>
        other.Node.Layer == Layers.CharacterHitCollider
        && CacheController.GetCharacterHitCollider(other.Node)?.Character == character;

    /// <summary>Routes a projectile's hit, and returns the character, tower, turret or box struck, if it was one.</summary>
    public static ITargetable? BulletCollided(IWeaponBullet bullet, Collider other) =>
        other.Node.Layer switch
        {
            Layers.CharacterHitCollider => BulletCollidedCharacter(bullet, other),
            Layers.Tower => BulletCollidedTower(bullet, other),
            Layers.Turret => BulletCollidedTurret(bullet, other),
            Layers.RBLootBox => RbBoxCollided(bullet, other),
            _ => null,
        };

    /// <summary>Routes a contact of the pistol's stream, surfaces included.</summary>
    public static void PaintUnitColided(PaintUnit paintUnit, Collider other)
    {
        if (other.Node.Layer == Layers.PaintablePlatform)
            PlatformCollidedPaintUnit(paintUnit, other);
        else if (other.Node.Layer == Layers.PaintableEnvironment)
            EnvironmentCollidedPaintUnit(paintUnit, other);
        else if (!IsBodyOf(paintUnit.GetOwner(), other) && BulletCollided(paintUnit, other) is { } target)
            paintUnit.UnitCollided(paintUnit.Position, target, removeOld: true);
    }

    private static void PlatformCollidedPaintUnit(PaintUnit paintUnit, Collider other)
    {
        if (CacheController.GetPaintedObject(other.Node) is not { } floor)
            return;

        var shooter = paintUnit.PourShooter;
        var position = paintUnit.Position;
        var previous = shooter.GetPreviousShootPosition();
        var isMoving = shooter.GetOwner().CharacterTransform.Velocity.Length() > 0;

        // Pouring on one spot paints it once, and after that only stirs it.
        if (
            shooter.IsFirstShoot
            || isMoving
            || Vector3.DistanceSquared(previous, position) >= FreshPaintDistanceSquared
        )
        {
            floor.DrawByPistol(shooter.GetTeam(), position, position, PourRadius);
            NotePaint(shooter.GetOwner(), floor, position, position, PourRadius);
        }
        else
            floor.DrawWave(position, previous, PourRadius);

        shooter.SetPreviousShootPosition(position);
        paintUnit.UnitCollided(floor.GetPointOnObject(position).AddY(SplashLift), null, removeOld: false);
    }

    private static void EnvironmentCollidedPaintUnit(PaintUnit paintUnit, Collider other)
    {
        if (CacheController.GetPaintedObject(other.Node) is not { } wall)
            return;

        var position = paintUnit.Position;
        wall.DrawByPistol(paintUnit.GetTeam(), position, position, PourRadius);
        NotePaint(paintUnit.GetOwner(), wall, position, position, PourRadius);
        paintUnit.UnitCollided(wall.GetPointOnObject(position).AddY(SplashLift), null, removeOld: true);
    }

    private static ITargetable? BulletCollidedCharacter(IWeaponBullet bullet, Collider other)
    {
        var character = CacheController.GetCharacterHitCollider(other.Node)?.Character;

        if (character is null)
            return null;

        // Reading the damage weakens a sniper shot, so it is not read for a teammate.
        var damage = 0f;
        if (character.Team != bullet.GetTeam())
        {
            damage = bullet.GetDamage();
            character.HitCharacterByCharacter(damage, bullet.GetOwner());
        }
        Struck?.Invoke(bullet.GetOwner(), character, damage);
        return character;
    }

    private static ITargetable? BulletCollidedTower(IWeaponBullet bullet, Collider other)
    {
        if (CacheController.GetTower(other.Node) is not { } tower)
            return null;

        var damage = bullet.GetDamage();
        tower.TowerHitted(bullet.GetTeam(), bullet.GetOwner(), damage);
        Struck?.Invoke(bullet.GetOwner(), tower, damage);
        return tower;
    }

    private static ITargetable? BulletCollidedTurret(IWeaponBullet bullet, Collider other)
    {
        if (CacheController.GetTurret(other.Node) is not { } turret)
            return null;

        var damage = bullet.GetDamage();
        turret.TurretHitted(bullet.GetTeam(), bullet.GetOwner(), damage);
        Struck?.Invoke(bullet.GetOwner(), turret, damage);
        return turret;
    }

    private static ITargetable? RbBoxCollided(IWeaponBullet bullet, Collider other)
    {
        if (CacheController.GetRBLootBox(other.Node) is not { } box)
            return null;

        var damage = bullet.GetDefaultDamage();
        box.OnHitBox(damage, bullet.GetOwner());
        Struck?.Invoke(bullet.GetOwner(), box, damage);
        return box;
    }
}
