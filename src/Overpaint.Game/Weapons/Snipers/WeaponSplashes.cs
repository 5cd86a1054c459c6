/*
 * Publishes its jets in a static property and fills their pools on creation, which has to happen
 * before SniperRifle.Fire uses them.
 */
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Weapons.Snipers;

/// <summary>Publishes the jets that all sniper rifles share.</summary>
public sealed class WeaponSplashes : Component
{
    public static SniperRiffleSplash SniperRiffleSplash { get; private set; } = null!;

    public required SniperRiffleSplash Splash { get; init; }

    protected override void OnCreate()
    {
        SniperRiffleSplash = Splash;
        Splash.Init();
    }
}
