using Overpaint.Game.Weapons.Bloblobbers;
using Overpaint.Game.Weapons.Pistols;
using Overpaint.Game.Weapons.RapidGuns;
using Overpaint.Game.Weapons.Rollers;

namespace Overpaint.Game.Weapons.Handlers;

/// <summary>Pours while the stick is held, even if it was held before the player surfaced.</summary>
public sealed class PistolInputHandler(Pistol pistol) : WeaponInputHandler
{
    public override void OnStartDrag() => pistol.StartShoot();

    public override void OnDrag(Vector2 offset) => pistol.OnShoot();

    public override void OnStopDrag() => pistol.StopShoot();
}

/// <summary>Fires from the start of a drag to its end.</summary>
public abstract class RapidGunInputHandler(RapidGun gun) : WeaponInputHandler
{
    public override void OnStartDrag() => gun.StartAim();

    public override void OnStopDrag() => gun.StopAim();
}

/// <inheritdoc />
public sealed class MachineGunInputHandler(MachineGun machineGun) : RapidGunInputHandler(machineGun);

/// <inheritdoc />
public sealed class AutomaticRifleInputHandler(AutomaticRifle automaticRifle) : RapidGunInputHandler(automaticRifle);

/// <summary>Lobs blobs from the start of a drag to its end.</summary>
public sealed class BloblobberInputHandler(Bloblobber bloblobber) : WeaponInputHandler
{
    public override void OnStartDrag() => bloblobber.StartAim();

    public override void OnStopDrag() => bloblobber.StopAim();
}

/// <summary>The first drag sets the roller down for good.</summary>
public sealed class PaintRollerInputHandler(PaintRoller paintRoller) : WeaponInputHandler
{
    public override void OnStartDrag() => paintRoller.StartAim();
}
