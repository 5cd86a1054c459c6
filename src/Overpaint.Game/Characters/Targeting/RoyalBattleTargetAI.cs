/*
 * Adds a list of loot boxes to the shared character search. TryGetTarget asks for a box only when
 * no enemy qualifies, and looks for it within ObjectDistance, not the caller's distance. Boxes
 * must be added and removed as they come and go, since the searches see only what is listed.
 */
namespace Overpaint.Game.Characters.Targeting;

/// <summary>Royal Battle's targets: the nearest character, then loot boxes.</summary>
public sealed class RoyalBattleTargetAI : TargetAI
{
    /// <summary>
    /// Both ends are excluded: a box 2 below the given position passes, one exactly 3 below or 1
    /// above does not.
    /// </summary>
    private const float MinBoxRise = -3;
    private const float MaxBoxRise = 1;

    private readonly List<ITargetable> _lootBoxes = [];

    public override void AddLootBox(ITargetable lootBox) => _lootBoxes.Add(lootBox);

    public override void RemoveLootBox(ITargetable lootBox) => _lootBoxes.Remove(lootBox);

    public override void ClearAllTargets()
    {
        base.ClearAllTargets();
        _lootBoxes.Clear();
    }

    public override ITargetable? TryGetTarget(
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team,
        Vector3 forward
    ) =>
        TryReturnCharacter(position, distance, minYOffset, maxYOffset, team)
        ?? TryReturnLootBox(position, ObjectDistance, team, forward);

    /// <summary>
    /// Returns the first match in list order, not the nearest. Team.Neutral stands in for a
    /// searcher's team, and no character is left out for the team it belongs to.
    /// </summary>
    public override ITargetable? TryGetCharacterTargetToken(Vector3 position, float distance)
    {
        foreach (var character in _characters)
        {
            if (
                character.CanBeTargetForTeam(Team.Neutral)
                && InRange(character, position, distance)
                && IsReached(position, character.GetTargetPosition())
            )
                return character;
        }
        return null;
    }

    public override ITargetable? TryReturnCharacter(
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team
    ) => NearestEnemy(position, distance, minYOffset, maxYOffset, team);

    /// <summary>
    /// The first listed box that passes wins, even if another is closer. WideCone admits boxes up
    /// to about 107 degrees off a unit-length forward.
    /// </summary>
    public override ITargetable? TryReturnLootBox(Vector3 position, float distance, Team team, Vector3 forward)
    {
        foreach (var box in _lootBoxes)
        {
            if (
                IsInReach(box, position, distance, team, forward, WideCone)
                && InBand(box, position, MinBoxRise, MaxBoxRise)
                && IsReached(position, box.GetTargetPosition())
            )
                return box;
        }
        return null;
    }

    /// <summary>
    /// Takes the most recently added box in reach, where TryReturnLootBox takes the earliest; the
    /// height band and sight test belong to that search only.
    /// </summary>
    protected override ITargetable? ObjectForAutoShoot(
        Vector3 position,
        Vector3 forward,
        float maxDistance,
        Team team
    ) => LastInReach(_lootBoxes, position, forward, maxDistance, team);
}
