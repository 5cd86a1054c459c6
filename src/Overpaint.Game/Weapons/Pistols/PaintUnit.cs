/*
 * Ties a bead's mover and collider to the gun that threw it, and passes contacts and the end of
 * its flight on to that gun. Init must come first, since owner and team are also asked of
 * PourShooter.
 */
using Overpaint.Game.Characters;

namespace Overpaint.Game.Weapons.Pistols;

/// <summary>One invisible bead of the pistol's stream. It reports at most one contact for each throw.</summary>
public sealed class PaintUnit : Component, IWeaponBullet
{
    private float _damage;
    private float _defalutDamage;

    public required PaintUnitMover PaintUnitMover { get; init; }
    public required PaintUnitCollisions PaintUnitCollisions { get; init; }
    public IPourShooter PourShooter { get; private set; } = null!;

    public Vector3 Position => PaintUnitMover.Position;

    public void Init(IPourShooter pourShooter)
    {
        PourShooter = pourShooter;
        PaintUnitMover.Init(this);
        PaintUnitCollisions.Init(this);
    }

    /// <summary>
    /// Set again for each throw, as a pooled unit still carries the damage of its last one.
    /// </summary>
    public void SetDamage(float damage, float defalutDamage)
    {
        _damage = damage;
        _defalutDamage = defalutDamage;
    }

    public void EnableUnit(bool enable)
    {
        PaintUnitMover.Enabled = enable;
        PaintUnitCollisions.EnableCollisions(enable);
    }

    public void UnitCollided(Vector3 collidePoint, ITargetable? collideTarget, bool removeOld)
    {
        PourShooter.PaintUnitCollided(this, collidePoint, collideTarget, removeOld);
        // Switching the collider off is what limits a throw to one contact. The mover is not
        // touched here, so the clock can run on.
        PaintUnitCollisions.EnableCollisions(false);
    }

    public void ReturnPantUnit() => PourShooter.ReturnPaintUnit(this);

    public float GetDamage() => _damage;

    public float GetDefaultDamage() => _defalutDamage;

    public Character GetOwner() => PourShooter.GetOwner();

    public Team GetTeam() => PourShooter.GetTeam();
}
