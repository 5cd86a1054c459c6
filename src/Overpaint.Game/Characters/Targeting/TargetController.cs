/*
 * Passes registrations and searches through static methods to one private registry, which inherits
 * its lists, its searches and their order from TowerModeTargetAI and adds only the rule on who may
 * target towers. The registry is made once and nothing here replaces it, so a target stays listed
 * until its own remove method or ClearAllTargets is called. The player's team and the tower switch
 * sit outside the registry in static fields, and clearing the targets leaves both as they were.
 */
namespace Overpaint.Game.Characters.Targeting;

/// <summary>A target registry with Team Brawl's rules that lasts the whole run instead of one level.</summary>
public static class TargetController
{
    private static readonly Registry _registry = new();
    private static Team _playerTeam;
    /// <summary>
    /// Starts false, which equals EnableWinHack(true): until EnableWinHack(false) is called, tower
    /// searches answer the player's team alone.
    /// </summary>
    private static bool _canHitTower;

    public static void EnableWinHack(bool enable) => _canHitTower = !enable;

    public static void SetPLayerTeam(Team team) => _playerTeam = team;

    public static void AddCharacter(ITargetable character) => _registry.AddCharacter(character);

    public static void RemoveCharacter(ITargetable character) => _registry.RemoveCharacter(character);

    public static void AddTower(ITargetable tower) => _registry.AddTower(tower);

    public static void RemoveTower(ITargetable tower) => _registry.RemoveTower(tower);

    public static void AddTurret(ITargetable turret) => _registry.AddTurret(turret);

    public static void RemoveTurret(ITargetable turret) => _registry.RemoveTurret(turret);

    public static void ClearAllTargets() => _registry.ClearAllTargets();

    public static ITargetable? TryGetTarget(
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team,
        Vector3 forward
    ) => _registry.TryGetTarget(position, distance, minYOffset, maxYOffset, team, forward);

    public static ITargetable? TryReturnCharacter(
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team
    ) => _registry.TryReturnCharacter(position, distance, minYOffset, maxYOffset, team);

    public static ITargetable? TryReturnTower(Vector3 position, float distance, Team team, Vector3 forward) =>
        _registry.TryReturnTower(position, distance, team, forward);

    public static ITargetable? TryReturnTurret(Vector3 position, float distance, Team team, Vector3 forward) =>
        _registry.TryReturnTurret(position, distance, team, forward);

    public static bool IsReached(Vector3 pos1, Vector3 pos2) => _registry.IsReached(pos1, pos2);

    public static ITargetable? TryGetCharacterTargetForTurret(
        Vector3 position,
        float distance,
        Team team,
        Vector3 forward,
        float detectDot
    ) => _registry.TryGetCharacterTargetForTurret(position, distance, team, forward, detectDot);

    public static ITargetable? TryGetTargetForAutoShoot(
        Vector3 position,
        Vector3 forward,
        float maxDistance,
        float minYOffset,
        float maxYOffset,
        Team team
    ) => _registry.TryGetTargetForAutoShoot(position, forward, maxDistance, minYOffset, maxYOffset, team);

    private sealed class Registry : TowerModeTargetAI
    {
        /// <summary>
        /// Evaluated afresh on each tower search, so a change of team or switch counts from the
        /// next call. With the switch off, a search for another team gets null before a single
        /// tower is looked at.
        /// </summary>
        protected override bool MayTargetTowers(Team team) => _canHitTower || team == _playerTeam;
    }
}
