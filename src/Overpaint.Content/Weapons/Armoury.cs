/*
 * Sets up what the weapons share in a scene, apart from the guns themselves. Build hangs a
 * "Weapons" node under the given parent, puts the managers on it, and gives child nodes to the
 * paint streams, projectile pools, sniper jets and aims. The pools take their templates from
 * Projectiles, and WeaponTuning supplies the pellet count and the sniper's reach. References to
 * the player's components are set through Link callbacks, as Build does not create those
 * components.
 */
using Overpaint.Content.Models.Guns;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Pistols.Tube;
using Overpaint.Game.Weapons.Pools;
using Overpaint.Game.Weapons.Snipers;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Content.Weapons;

/// <summary>What all weapons share in the main scene: stats, input, projectile pools, streams and aims.</summary>
public static class Armoury
{
    public static void Build(Node parent)
    {
        var node = parent.Child("Weapons");
        node.Add(new WeaponManagerView());
        var stats = node.Add(new WeaponStatsManager { Guns = GunTable.All });
        var input = node.Add(new WeaponInputSystem());
        node.Scene.Link(() => stats.WinRank = node.Scene.Find<PlayerWinRank>());
        // Reads a member of the component it finds, so a PlayerInputData must be in the scene when
        // the callback runs.
        node.Scene.Link(() => input.FightJoystick = node.Scene.Find<PlayerInputData>().RotateJoystick);

        node.Add(new JobsHandler());
        node.Child("Streams").Add(new MeshPaintController { MeshPaintPrefab = Projectiles.Stream });
        BuildContainers(node.Child("Projectiles"));
        BuildSniperJets(node.Child("Sniper jets"));
        AimingAids.Build(node.Child("Aims"));
    }

    // Each count is a little over the most that one weapon can have in the air.
    private static void BuildContainers(Node node)
    {
        node.Add(new PistolBulletsContainer { Prefab = Projectiles.PaintUnit, CountPerPool = 24 });
        node.Add(new MachineGunBulletsContainer { Prefab = Projectiles.MachineBullet, CountPerPool = 17 });
        node.Add(new AutomaticRifleBulletsContainer { Prefab = Projectiles.RifleBullet, CountPerPool = 9 });
        // Holds exactly one shot's pellets, by the same constant that the shotgun fires by, so the
        // two change together.
        node.Add(
            new ShotGunBulletsContainer { Prefab = Projectiles.Pellet, CountPerPool = WeaponTuning.ShotGun.Pellets }
        );
        node.Add(new BazookaProjectileContainer { Prefab = Projectiles.Rocket, CountPerPool = 2 });
        node.Add(new GrenadeGunProjectileContainer { Prefab = Projectiles.Grenade, CountPerPool = 2 });
        node.Add(new BloblobberBulletsContainer { Prefab = Projectiles.Blob, CountPerPool = 9 });
    }

    private static void BuildSniperJets(Node node)
    {
        const float Reach = WeaponTuning.SniperRifle.Reach;
        // The half distances below are the midpoints between neighbours here, such as 30 between
        // 20 and 40, so five percents need four of them. Change both lists together.
        float[] percents = [20, 40, 60, 80, 100];
        var jets = new SniperRiffleSplash
        {
            MaxSplashDistance = Reach,
            SplashDistance = percents,
            SplashHalfDistance = [30, 50, 70, 90],
            SplashPools =
            [
                .. percents.Select(percent => new SplashPool { SplashPrefab = Jet(Reach * percent / 100), Amount = 3 }),
            ],
        };
        node.Add(new WeaponSplashes { Splash = node.Add(jets) });
    }

    /// <summary>
    /// The frames are made once, outside the builder, so the jets built from one template share
    /// them.
    /// </summary>
    private static Template Jet(float length)
    {
        var frames = ShotModels.Jet(length);
        return new Template(
            "Jet",
            node =>
            {
                node.Add(new MeshRenderer(null, GunMaterials.FlyingPaint) { Enabled = false });
                node.Add(new MeshAnimator { FramedMesh = frames, Duration = 0.34f });
            }
        );
    }
}
