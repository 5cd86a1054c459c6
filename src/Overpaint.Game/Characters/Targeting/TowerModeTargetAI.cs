/*
 * Keeps towers and turrets in lists beside the characters of the base class, and answers searches
 * by walking those lists in order. TryGetTarget chains the three single searches and stops at the
 * first hit, while each can also be called alone. Subclasses decide through MayTargetTowers and
 * MayTargetTurrets which teams get an answer from the tower and turret searches. Auto-shoot has
 * its own path, which prefers towers and then narrows down to the nearest turret.
 */
namespace Overpaint.Game.Characters.Targeting;

/// <summary>The targets of a mode with towers and turrets: the first character in sight, then a tower, then a turret.</summary>
public abstract class TowerModeTargetAI : TargetAI
{
    // A turret's head stands this far above the floor, so the band picks out turrets on the asker's own floor.
    private const float MinTurretRise = 2;
    private const float MaxTurretRise = 3;
    /// <summary>
    /// Applied with both signs, so a turret considers characters from 7 below its position to 7
    /// above it.
    /// </summary>
    private const float TurretSightBand = 7;
    /// <summary>
    /// A lower limit for the dot product with forward, so 0 takes in the half-space ahead.
    /// </summary>
    private const float FrontCone = 0;

    private readonly List<ITargetable> _towers = [];
    private readonly List<ITargetable> _turrets = [];

    public override void AddTower(ITargetable tower) => _towers.Add(tower);

    public override void RemoveTower(ITargetable tower) => _towers.Remove(tower);

    public override void AddTurret(ITargetable turret) => _turrets.Add(turret);

    public override void RemoveTurret(ITargetable turret) => _turrets.Remove(turret);

    public override void ClearAllTargets()
    {
        base.ClearAllTargets();
        _towers.Clear();
        _turrets.Clear();
    }

    /// <summary>
    /// The caller's distance and height limits bind only the character search; towers and turrets
    /// are measured against ObjectDistance instead.
    /// </summary>
    public override ITargetable? TryGetTarget(
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team,
        Vector3 forward
    ) =>
        TryReturnCharacter(position, distance, minYOffset, maxYOffset, team)
        ?? TryReturnTower(position, ObjectDistance, team, forward)
        ?? TryReturnTurret(position, ObjectDistance, team, forward);

    /// <summary>Only the first character found is looked at, even when another stands inside the cone.</summary>
    public override ITargetable? TryGetCharacterTargetForTurret(
        Vector3 position,
        float distance,
        Team team,
        Vector3 forward,
        float detectDot
    )
    {
        if (TryReturnCharacter(position, distance, -TurretSightBand, TurretSightBand, team) is not { } character)
            return null;

        // Height is dropped so that the cone is judged on the ground plane. With a level unit
        // forward and a detectDot of 0.5, a character 45 degrees aside gives about 0.71 and is
        // returned, while one at 70 degrees gives about 0.34 and yields null.
        var direction = (character.GetTargetPosition() - position).IgnoreY().Normalized;
        return Vector3.Dot(forward, direction) > detectDot ? character : null;
    }

    public override ITargetable? TryReturnCharacter(
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team
    )
    {
        // List order decides here, so a nearer enemy further down the list is passed over.
        foreach (var character in _characters)
        {
            if (IsVisibleEnemy(character, position, distance, minYOffset, maxYOffset, team))
                return character;
        }
        return null;
    }

    public override ITargetable? TryReturnTower(Vector3 position, float distance, Team team, Vector3 forward)
    {
        if (!MayTargetTowers(team))
            return null;

        foreach (var tower in _towers)
        {
            if (IsInReach(tower, position, distance, team, forward, WideCone))
                return tower;
        }
        return null;
    }

    public override ITargetable? TryReturnTurret(Vector3 position, float distance, Team team, Vector3 forward)
    {
        if (!MayTargetTurrets(team))
            return null;

        foreach (var turret in _turrets)
        {
            if (IsTurretInReach(turret, position, distance, team, forward, FrontCone))
                return turret;
        }
        return null;
    }

    protected abstract bool MayTargetTowers(Team team);

    protected virtual bool MayTargetTurrets(Team team) => true;

    protected override ITargetable? ObjectForAutoShoot(Vector3 position, Vector3 forward, float maxDistance, Team team)
    {
        // A tower in reach ends the search, even when a turret stands nearer.
        if (LastInReach(_towers, position, forward, maxDistance, team) is { } tower)
            return tower;

        ITargetable? nearest = null;
        foreach (var turret in _turrets)
        {
            if (!IsTurretInReach(turret, position, maxDistance, team, forward, _autoShootDot))
                continue;

            nearest = turret;
            // Shrinking the reach to the turret just accepted makes each later one beat it. With a
            // reach of 20 and turrets at 12, 15 and 8, the first is taken, the second refused and
            // the third returned.
            maxDistance = Vector3.Distance(position, turret.GetTargetPosition());
        }
        return nearest;
    }

    private static bool IsTurretInReach(
        ITargetable turret,
        Vector3 position,
        float distance,
        Team team,
        Vector3 forward,
        float cone
    ) =>
        IsInReach(turret, position, distance, team, forward, cone)
        && InBand(turret, position, MinTurretRise, MaxTurretRise);
}
