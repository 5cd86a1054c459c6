/*
 * Lays strokes at a steady pace once StartAim has set _isPaint. Each frame OnUpdate has
 * RollerRotator find the handle's tilt and roll the cylinder, and TryToPaint then passes that tilt
 * to Collider when a stroke is due.
 */
using Overpaint.Engine.Physics;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Weapons.Handlers;

namespace Overpaint.Game.Weapons.Rollers;

/// <summary>Paints a band ahead of the player from the first drag on, and hurts nobody. No bot carries it.</summary>
public sealed class PaintRoller : Weapon
{
    private bool _isPaint;
    private float _drawTime;

    public required RollerRotator RollerRotator { get; init; }
    public required RollerCollider Collider { get; init; }
    public required float Radius { get; init; }

    /// <summary>Seconds between two strokes.</summary>
    public required float DrawFrequency { get; init; }

    protected override void InitParts() => RollerRotator.Init();

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        Collider.SetOwner(owner);
    }

    protected override void OnUpdate()
    {
        if (!IsActivated || !_isPaint)
            return;

        // Measured before painting, so that a stroke uses this frame's tilt and not the last
        // one's.
        RollerRotator.CalculateAngle();
        RollerRotator.Rotate(Node.Right);
        TryToPaint();
    }

    public void StartAim()
    {
        _isPaint = true;
        _drawTime = 0;
        // Notes the present position, or the first Rotate would roll the cylinder by all the
        // ground covered since the last one.
        RollerRotator.StartRotate();
    }

    protected override IWeaponInputHandler CreateInputHandler() => new PaintRollerInputHandler(this);

    protected override WeaponAI? CreateAI(Bot bot) => null;

    private void TryToPaint()
    {
        _drawTime += Time.Delta;
        if (_drawTime < DrawFrequency)
            return;

        // However long the frame was, it yields a single stroke.
        _drawTime = 0;
        Collider.Paint(Radius, RollerRotator.Angle);
    }
}
