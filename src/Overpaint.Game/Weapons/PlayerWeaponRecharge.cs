/*
 * Adds the player's feedback to the base cooldown: a shot shows the recharge field, progress fills
 * it, and the end hides it with a sound and a vibration. A reset through ToDefault hides it
 * silently.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Core.Haptics;

namespace Overpaint.Game.Weapons;

/// <summary>The player's cooldown, shown under the name bar and announced when it ends.</summary>
public sealed class PlayerWeaponRecharge(Character player) : WeaponRecharge
{
    private Character _player = player;

    public void SetPlayer(Character player) => _player = player;

    public override void OnShoot()
    {
        base.OnShoot();
        _player.InfoBar.ShowRechargeField();
    }

    public override void ToDefault()
    {
        base.ToDefault();
        _player.InfoBar.HideRechargeField();
    }

    /// <summary>
    /// With 0.5 of a 2 second duration in _rechargeTime, the bar is set to 0.75.
    /// </summary>
    protected override void OnRecharging() => _player.InfoBar.SetRechargeAmount(1 - _rechargeTime / _rechargeDuration);

    protected override void Recharge()
    {
        base.Recharge();
        _player.InfoBar.HideRechargeField();
        SoundController.Sounds.PlayRechargedSound(_weaponType);
        VibrationController.Instance.VibrateShort();
    }
}
