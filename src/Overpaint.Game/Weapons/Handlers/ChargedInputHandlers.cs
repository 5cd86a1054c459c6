/*
 * Turns a drag of the aim stick into one charged shot: the start begins aiming, each dragging
 * frame passes the stick's offset on, and letting go shoots. The sealed handlers add no behaviour
 * of their own; each fixes which weapon type the shared base drives.
 */
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.ShotGuns;
using Overpaint.Game.Weapons.Snipers;

namespace Overpaint.Game.Weapons.Handlers;

/// <summary>Aims while the stick is held, and fires when it is let go.</summary>
public abstract class ChargedInputHandler(ChargedWeapon weapon) : WeaponInputHandler
{
    public override void OnStartDrag() => weapon.StartAim();

    public override void OnDrag(Vector2 offset) => weapon.Aim(offset);

    public override void OnStopDrag() => weapon.Shoot();
}

/// <inheritdoc />
public sealed class BazookaInputHandler(Bazooka bazooka) : ChargedInputHandler(bazooka);

/// <inheritdoc />
public sealed class GrenadeGunInputHandler(GrenadeGun grenadeGun) : ChargedInputHandler(grenadeGun);

/// <inheritdoc />
public sealed class ShotGunInputHandler(ShotGun shotGun) : ChargedInputHandler(shotGun);

/// <inheritdoc />
public sealed class SniperRifleInputHandler(SniperRifle sniperRifle) : ChargedInputHandler(sniperRifle);
