using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Looks;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons;

/// <summary>
/// The base of the nine weapons. For each match a weapon is enabled by its container, given stats and an owner,
/// and then activated whenever that owner is alive and out of the paint.
/// </summary>
public abstract class Weapon : Component
{
    protected bool _isShooting;
    protected bool _isAnimatingShoot;
    protected bool _isAutoShoot;

    private IWeaponInputHandler? _inputHandler;
    private WeaponAI? _weaponAI;
    private Character? _owner;
    private bool _isActivated;
    private bool _isInitialized;

    public required WeaponRenderer WeaponRenderer { get; init; }
    public required AimProperties AimProperties { get; init; }

    /// <summary>The muzzle. Which of its axes a shot leaves along differs by weapon.</summary>
    public required Node BarrelTransform { get; init; }

    public required Node LeftHandTransform { get; init; }
    public required Node RightHandTransform { get; init; }

    /// <summary>Sits on the part that pitches; the pistol, bloblobber and roller never pitch.</summary>
    public required WeaponRotator WeaponRotator { get; init; }

    public Character Owner => _owner ?? throw new InvalidOperationException($"{Node.Name} has no owner yet");

    /// <summary>The owner's reload cooldown.</summary>
    public WeaponRecharge WeaponRecharge => Owner.WeaponRecharge;

    /// <summary>What fires the weapon in a bot's hands; null in the player's.</summary>
    public WeaponAI? WeaponAI => _weaponAI;

    /// <summary>The trigger is held: the weapon is firing, or aiming to fire on release.</summary>
    public bool IsShooting => _isShooting;

    public bool IsActivated => _isActivated;

    /// <summary>The recoil is playing, and holds the owner's facing still.</summary>
    public bool IsAnimatingShoot => _isAnimatingShoot;

    /// <summary>A tap is turning the player toward a target.</summary>
    public bool IsAutoShoot => _isAutoShoot;

    public void Init()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        InitParts();
    }

    public virtual void SetOwner(Character owner)
    {
        _owner = owner;
        _inputHandler = owner.IsPlayer ? CreateInputHandler() : null;
        _weaponAI = owner is Bot bot ? CreateAI(bot) : null;
        owner.CharacterIK.SetHandsIK(LeftHandTransform, RightHandTransform);
        owner.CharacterIK.EnableIK();
        WeaponRotator.SetOwner(owner);
    }

    public virtual void SetStats(IWeaponStats stats) { }

    /// <summary>A power token was picked up. Only the pistol gains by it.</summary>
    public virtual void IncreaseDamage(int percent) { }

    public virtual void ActivateWeapon()
    {
        _inputHandler?.Enable();
        _isActivated = true;
    }

    public virtual void DeactivateWeapon()
    {
        _inputHandler?.Disable();
        _isActivated = false;
    }

    public virtual void ShowGun() => Node.LocalScale = Vector3.One;

    public virtual void HideGun() => Node.LocalScale = Vector3.Zero;

    /// <summary>Gives back what <see cref="SetOwner"/> borrowed: the projectile pool and a bot's aim.</summary>
    public virtual void DestroyBulletPool() { }

    /// <summary>Pitches toward an enemy above or below, in the weapons that do.</summary>
    public virtual void SetYAngle(float angle) { }

    /// <summary>Runs once in the weapon's life, the first time it is enabled.</summary>
    protected virtual void InitParts() { }

    protected abstract IWeaponInputHandler CreateInputHandler();

    protected abstract WeaponAI? CreateAI(Bot bot);
}
