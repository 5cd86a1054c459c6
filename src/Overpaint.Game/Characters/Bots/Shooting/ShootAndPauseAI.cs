/*
 * Fires weapons that are started and stopped rather than charged. On the run, UpdateAI alternates
 * volleys and pauses of random length; in a fight, the weapon is started once and UpdateAI only
 * renews the aim offset each second. Two flags select these modes, and starting a fight switches
 * the running rhythm off. The subclasses supply the start and stop operations as delegates,
 * because the pistol's methods have other names than those of the other guns.
 */
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.Bloblobbers;
using Overpaint.Game.Weapons.Pistols;
using Overpaint.Game.Weapons.RapidGuns;
using static Overpaint.Game.Characters.Bots.Shooting.WeaponAISettings;

namespace Overpaint.Game.Characters.Bots.Shooting;

/// <summary>For weapons that fire while held: volleys and pauses on the run, no let-up in a fight.</summary>
public abstract class ShootAndPauseAI(
    Bot bot,
    Weapon weapon,
    Action startFire,
    Action stopFire,
    float aimWobbleRange = 5
) : WeaponAI(bot, weapon)
{
    private const float _aimWobbleFrequency = 1;

    private readonly Weapon _weapon = weapon;
    private bool _isShootConstantly;
    private bool _shootNonConstantly;
    private bool _isNonConstantlyShoot;
    private float _shootingDuration;
    private float _nonShootingDuration;
    /// <summary>
    /// Shared by volleys and pauses, so whichever begins must set it back to zero.
    /// </summary>
    private float _shootingTime;

    protected float _aimWobbleTime;

    public override void BotStartRun()
    {
        _shootNonConstantly = true;
        if (Rng.Game.Range(0, 2) == 1)
            StartVolley();
        else
            StartPause();
    }

    public override void BotStartFight()
    {
        _bot.BotRotator.UpdateToTargetOffset(aimWobbleRange);
        _isShootConstantly = true;
        StopShootNonConstantly();
        StartWeapon();
    }

    public override void BotStopFight()
    {
        base.BotStopFight();
        _isShootConstantly = false;
    }

    public override void UpdateAI()
    {
        // The clock advances only during a fight, since the flag is tested before the addition.
        if (_isShootConstantly && (_aimWobbleTime += Time.Delta) >= _aimWobbleFrequency)
        {
            _bot.BotRotator.UpdateToTargetOffset(aimWobbleRange);
            _aimWobbleTime = 0;
        }

        if (!_shootNonConstantly)
            return;

        // Ending a volley clears the flag tested below, so the new pause already counts this
        // frame's time. A new volley starts counting in the next frame.
        if (_isNonConstantlyShoot && (_shootingTime += Time.Delta) >= _shootingDuration)
        {
            StartPause();
            StopWeapon();
        }
        if (!_isNonConstantlyShoot && (_shootingTime += Time.Delta) >= _nonShootingDuration)
            StartVolley();
    }

    /// <summary>
    /// Ends the rhythm but leaves the weapon as it is: a fight wants it firing, while HoldFire goes
    /// on to stop it.
    /// </summary>
    public void StopShootNonConstantly() => _shootNonConstantly = false;

    protected override void HoldFire()
    {
        StopShootNonConstantly();
        StopWeapon();
    }

    private void StartVolley()
    {
        _isNonConstantlyShoot = true;
        _shootingTime = 0;
        _shootingDuration = Rng.Game.Range(MinPistolShootingDuration, MaxPistolShootingDuration);
        StartWeapon();
    }

    private void StartPause()
    {
        _isNonConstantlyShoot = false;
        _shootingTime = 0;
        _nonShootingDuration = Rng.Game.Range(MinPistolNonShootingDuration, MaxPistolNonShootingDuration);
    }

    private void StartWeapon()
    {
        // Lets a fight take over a volley under way without starting the weapon twice.
        if (!_weapon.IsShooting)
            startFire();
    }

    private void StopWeapon()
    {
        if (_weapon.IsShooting)
            stopFire();
    }
}

/// <summary>A bot with the pistol. It aims a little truer, and each fight starts its wobble afresh.</summary>
public sealed class PistolAI(Bot bot, Pistol pistol)
    : ShootAndPauseAI(bot, pistol, pistol.StartShoot, pistol.StopShoot, aimWobbleRange: 4)
{
    public override void BotStartFight()
    {
        // Without this, time left from the last fight would count: after 0.8 seconds left over,
        // the next offset would come after 0.2 seconds instead of a full one.
        _aimWobbleTime = 0;
        base.BotStartFight();
    }
}

/// <summary>A bot with the machine gun.</summary>
public sealed class MachineGunAI(Bot bot, MachineGun gun) : ShootAndPauseAI(bot, gun, gun.StartAim, gun.StopAim);

/// <summary>A bot with the automatic rifle.</summary>
public sealed class AutomaticRifleAI(Bot bot, AutomaticRifle gun)
    : ShootAndPauseAI(bot, gun, gun.StartAim, gun.StopAim);

/// <summary>A bot with the bloblobber.</summary>
public sealed class BloblobberAI(Bot bot, Bloblobber gun) : ShootAndPauseAI(bot, gun, gun.StartAim, gun.StopAim);
