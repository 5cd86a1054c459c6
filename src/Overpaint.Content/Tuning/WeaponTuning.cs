using Overpaint.Game.Weapons;

namespace Overpaint.Content.Tuning;

/// <summary>How each weapon reaches, scatters and reloads. Damage is in the <see cref="GunTable"/>.</summary>
public static class WeaponTuning
{
    /// <summary>Seconds of recoil in the weapons that reload, during which the character cannot turn.</summary>
    public const float RecoilDuration = 0.28f;

    /// <summary>The share of its damage that a rocket, grenade or sniper shot deals uncharged.</summary>
    public const float MinDamageFactor = 0.5f;

    /// <summary>Short reach, but it locks on and never stops.</summary>
    public static class Pistol
    {
        public const float FlyDistance = 22;

        /// <summary>Degrees above level at which the stream leaves; with the fly distance, this sets where it lands.</summary>
        public const float Elevation = 14;

        public const float UnitSpeed = 1.5f;
        public const float UnitSize = 0.95f;
        public const float UnitSizeRange = 0.16f;
        public const float UnitHitRadius = 0.55f;
        public static readonly AimProperties Aim = Searching(within: 19, fightFrom: 8, fightTo: 13) with
        {
            AutoAim = true,
        };
    }

    /// <summary>The most paint of any held trigger, and deadly only at the far end of its arc.</summary>
    public static class MachineGun
    {
        public const float Period = 0.06f;
        public const float Scatter = 0.13f;
        public const float Distance = 24;
        public const float DistanceRange = 5;
        public const float DropSpeed = 20.5f;
        public const float FlySpeed = 1.45f;
        public static readonly AimProperties Aim = Searching(within: 24, fightFrom: 15, fightTo: 20) with
        {
            AutoAim = true,
        };
    }

    /// <summary>The pistol's damage at half again its reach, for less paint.</summary>
    public static class AutomaticRifle
    {
        public const float Period = 0.125f;
        public const float Scatter = 0.035f;
        public const float Distance = 30;
        public const float DistanceRange = 6;
        public const float DropSpeed = 22;
        public const float FlySpeed = 2.4f;
        public static readonly AimProperties Aim = Searching(within: 24, fightFrom: 13, fightTo: 19) with
        {
            AutoAim = true,
        };
    }

    /// <summary>Two shots kill, if they are close enough for the whole fan to land.</summary>
    public static class ShotGun
    {
        public const float Reload = 1.1f;
        public const int Pellets = 8;
        public const float Spread = 0.7f;
        public const float Distance = 17;
        public const float DistanceRange = 4;
        public const float DropSpeed = 30;
        public const float DropSpeedRange = 16;
        public const float FlySpeed = 2.6f;
        public const float PaintRadius = 3;
        public static readonly AimProperties Aim = Searching(within: 17, fightFrom: 6, fightTo: 10) with
        {
            AutoAim = true,
            RotateUpDown = true,
        };
    }

    /// <summary>The longest reach, and it pierces. It never aims itself.</summary>
    public static class SniperRifle
    {
        public const float Reload = 1.1f;
        public const float Reach = 34;
        public const float MinWidth = 1;
        public const float MaxWidth = 2.25f;
        public const float DamageDecrease = 15;
        public const float MinDamage = 15;
        public static readonly AimProperties Aim = Searching(within: 27, fightFrom: 17, fightTo: 23) with
        {
            AutoAimDistance = Reach,
            RotateUpDown = true,
        };
    }

    /// <summary>The widest blast, and the longest wait.</summary>
    public static class Bazooka
    {
        public const float Reload = 1.5f;
        public const float MinRadius = 4;
        public const float MaxRadius = 8.5f;
        public const float FlightsPerSecond = 1.9f;
        public static readonly AimProperties Aim = Searching(within: 22, fightFrom: 12, fightTo: 17);
    }

    /// <summary>A smaller, quicker blast that goes over cover.</summary>
    public static class GrenadeGun
    {
        public const float Reload = 0.85f;
        public const float MinRadius = 3;
        public const float MaxRadius = 6.5f;
        public const float ArcHeight = 6.5f;
        public const float FlySpeed = 27;
        public static readonly AimProperties Aim = Searching(within: 22, fightFrom: 12, fightTo: 17) with
        {
            MaxYOffset = 7,
        };
    }

    /// <summary>Slow blobs that paint at every bounce and come back off walls.</summary>
    public static class Bloblobber
    {
        public const float Period = 0.34f;
        public const float Elevation = 17;
        public const float ThrowSpeed = 25;
        public const float ThrowSpeedRange = 2.5f;
        public const float Scatter = 0.07f;
        public const float GravityScale = 7;
        public const float Bounciness = 0.62f;
        public const float Drag = 0.6f;
        public const int Bounces = 2;
        public const float LifeTime = 2.5f;
        public const float BlobRadius = 0.85f;
        public static readonly AimProperties Aim = Searching(within: 21, fightFrom: 9, fightTo: 15) with
        {
            AutoAim = true,
        };
    }

    /// <summary>No damage at all.</summary>
    public static class Roller
    {
        public const float StrokeRadius = 1.6f;
        public const float StrokePeriod = 0.03f;
        public static readonly AimProperties Aim = Searching(within: 0, fightFrom: 0, fightTo: 0);
    }

    private static AimProperties Searching(float within, float fightFrom, float fightTo) =>
        new()
        {
            DetectDistance = within,
            AutoAimDistance = within + 2,
            MinFightDistance = fightFrom,
            MaxFightDistance = fightTo,
            MinYOffset = -6,
            MaxYOffset = 3,
        };
}
