using Overpaint.Game.Paint;

namespace Overpaint.Game.Weapons.RapidGuns;

/// <summary>A bullet that is flown by the gun that fired it.</summary>
public abstract class RapidBullet : BallisticBullet
{
    protected const float DrawRadius = 2.5f;

    /// <summary>Ages by one frame, and moves unless that finishes it.</summary>
    public void Fly()
    {
        _moveTime += Time.Delta;
        if (!IsFinished)
            Move();
    }
}

/// <summary>Hits harder the longer it has flown: a third of the damage at the muzzle, and all of it after a second.</summary>
public sealed class MachineBullet : RapidBullet
{
    private const float ShareAtMuzzle = 0.33f;

    private float Ramp => Scalar.Lerp(ShareAtMuzzle, 1, Scalar.Clamp01(_moveTime));

    public override float GetDamage() => base.GetDamage() * Ramp;

    public override float GetDefaultDamage() => base.GetDefaultDamage() * Ramp;

    protected override void Paint(PaintableObject surface)
    {
        surface.DrawByMachineGun(GetTeam(), Node.Position, DrawRadius);
        CollisionController.NotePaint(GetOwner(), surface, Node.Position, Node.Position, DrawRadius);
    }
}

/// <summary>Hits equally hard at any range.</summary>
public sealed class AutomaticRifleBullet : RapidBullet
{
    protected override void Paint(PaintableObject surface)
    {
        surface.DrawByAutomaticRifle(GetTeam(), Node.Position, DrawRadius);
        CollisionController.NotePaint(GetOwner(), surface, Node.Position, Node.Position, DrawRadius);
    }
}
