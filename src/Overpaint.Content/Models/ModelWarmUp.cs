using System.Runtime.CompilerServices;
using Overpaint.Content.Models.Guns;
using Overpaint.Content.Models.Outfits;
using Overpaint.Content.Models.Robots;
using Overpaint.Content.Models.Splashes;

namespace Overpaint.Content.Models;

/// <summary>
/// Builds the meshes that every run shares, of robots, outfits, guns and splashes, on worker threads from the first
/// moment, so that the main scene finds them made instead of making them one after another itself. They are pure
/// geometry: nothing here touches a world, its clock or its dice, and a scene that asks before a mesh is done waits for
/// it.
/// </summary>
public static class ModelWarmUp
{
    public static void Start()
    {
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(SplashMeshes).TypeHandle));
        Task.Run(() => _ = RobotMeshes.Coarse);
        Task.Run(() => _ = RobotMeshes.Shadow);
        Task.Run(() => _ = RobotMeshes.Outline);
        Task.Run(() => _ = RobotClips.Idle);
        Task.Run(() =>
        {
            foreach (var outfit in Wardrobe.Hats.Concat(Wardrobe.Bodies))
            {
                _ = outfit.Mesh;
                _ = outfit.OutlineMesh;
            }
        });
        Task.Run(() =>
        {
            RuntimeHelpers.RunClassConstructor(typeof(ShotModels).TypeHandle);
            foreach (var weapon in Enum.GetValues<WeaponType>())
            {
                var gun = GunModels.Of(weapon);
                _ = (gun.BodyOutline, gun.RotorOutline);
            }
        });
    }
}
