/*
 * Times the wait between shots. A shot starts the countdown, each call of TryRechrge takes one
 * frame's time off it, and reaching zero makes the weapon ready. Subclasses can hook into the
 * shot, the countdown and its end.
 */
namespace Overpaint.Game.Weapons;

/// <summary>A character's reload cooldown. There is no ammunition.</summary>
public abstract class WeaponRecharge
{
    protected float _rechargeDuration;
    protected float _rechargeTime;
    protected WeaponType _weaponType;

    /// <summary>
    /// Starts false, so a new cooldown is not ready until a duration is set or TryRechrge first
    /// runs.
    /// </summary>
    private bool _isRechrged;

    public bool IsRecharged => _isRechrged;

    public virtual void SetWeaponType(WeaponType weaponType) => _weaponType = weaponType;

    public void SetRechargeDuration(float duration)
    {
        _rechargeDuration = duration;
        ToDefault();
    }

    public virtual void OnShoot()
    {
        _isRechrged = false;
        _rechargeTime = _rechargeDuration;
    }

    /// <summary>Ready at once, and without a sign.</summary>
    public virtual void ToDefault()
    {
        _isRechrged = true;
        _rechargeTime = 0;
    }

    /// <summary>Counts down by one frame.</summary>
    public void TryRechrge()
    {
        if (_isRechrged)
            return;

        // The clamp makes the test for exactly 0 below reliable: 0.01 left minus a longer frame
        // gives 0, not a negative.
        _rechargeTime = MathF.Max(_rechargeTime - Time.Delta, 0);
        OnRecharging();
        if (_rechargeTime == 0)
            Recharge();
    }

    protected virtual void OnRecharging() { }

    protected virtual void Recharge() => _isRechrged = true;
}

/// <summary>A bot reloads unseen.</summary>
public sealed class BotWeaponRecharge : WeaponRecharge;
