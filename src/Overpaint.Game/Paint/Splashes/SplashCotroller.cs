/*
 * Builds the pools of paint splashes under its own node and serves them through one static
 * instance. Init must run before Instance is read. Explosions take their colour at each request,
 * while floor pools are coloured once in Init, so a caller gets the right colour by being given
 * the right pool.
 */
namespace Overpaint.Game.Paint.Splashes;

/// <summary>Owns the splashes and explosions that weapons and swimmers borrow.</summary>
public sealed class SplashCotroller : Component
{
    /// <summary>The number of colour slots, and so of pools in each array.</summary>
    public const int SlotCount = 10;

    public static SplashCotroller Instance { get; private set; } = null!;

    public required SplashPool BazookaProjectioleExplosionPool { get; init; }
    public required SplashPool GrenadeGunBulletExplosionPool { get; init; }
    public required FloorSplashPool[] FloorSplashPools { get; init; }
    public required FloorSplashPool[] MachineGunBulletSplashPools { get; init; }
    public required FloorSplashPool[] BloblobberFloorSplashPools { get; init; }

    public void Init()
    {
        Instance = this;
        BazookaProjectioleExplosionPool.GenerateSplashes(Node);
        GrenadeGunBulletExplosionPool.GenerateSplashes(Node);
        // Each array needs at least SlotCount pools, or the indexing throws. Slot 3 becomes
        // (Team)3, which picks the colour of the pools at index 3.
        for (var slot = 0; slot < SlotCount; slot++)
        {
            FloorSplashPools[slot].GenerateSplashes(Node, (Team)slot);
            MachineGunBulletSplashPools[slot].GenerateSplashes(Node, (Team)slot);
            BloblobberFloorSplashPools[slot].GenerateSplashes(Node, (Team)slot);
        }
    }

    public FloorSplashPool GetFloorSplashPool(Team team) => FloorSplashPools[SlotOf(team)];

    public FloorSplashPool GetMachineGunBulletSplashPools(Team team) => MachineGunBulletSplashPools[SlotOf(team)];

    public FloorSplashPool GetBloblobberFloorSplash(Team team) => BloblobberFloorSplashPools[SlotOf(team)];

    public void RequestBazookaProjectileExplosion(Vector3 position, Team team) =>
        BazookaProjectioleExplosionPool.RequestSplash(position, team);

    public void RequestGrenadeGunBulletExplosion(Vector3 position, Team team) =>
        GrenadeGunBulletExplosionPool.RequestSplash(position, team);

    /// <summary>
    /// The team is mapped to a colour slot first, and that slot, not the team's own number, must
    /// lie within the arrays.
    /// </summary>
    private static int SlotOf(Team team) => (int)ColorContainer.Instance.GetRandomizedTeam(team);
}
