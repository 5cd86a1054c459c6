/*
 * Keeps the lists of targets, move points and bots that an arena registers, and picks errands from
 * them. GetNewTarget draws a kind from the chance table and asks PickTarget for one of that kind,
 * drawing again when there is none. Subclasses decide through TargetsOf which list a kind belongs
 * to, and can override PickTarget to serve more kinds than the two handled here.
 */
using Overpaint.Engine.Navigation;
using Overpaint.Game.Core.Levels;

namespace Overpaint.Game.Characters.Bots.Strategy;

/// <summary>A strategy that draws each errand from a chance table, a stroll to a move point among them.</summary>
public abstract class RoamingBotAI : BotAI
{
    /// <summary>An arena can run out of things to draw, so every search gives up in the end.</summary>
    private const int MaxDraws = 16;

    protected readonly List<ITargetable> _targetEnemies = [];
    protected readonly List<MovePoint> _movePoints = [];
    protected readonly List<Bot> _bots = [];
    protected Team _playerTeam;

    public required TargetChance TargetChance { get; init; }

    public override void SetPlayerTeam(Team team) => _playerTeam = team;

    public override void AddMovePoint(MovePoint point) => _movePoints.Add(point);

    public override void RemoveMovePoint(MovePoint point) => _movePoints.Remove(point);

    public override void AddBot(Bot bot) => _bots.Add(bot);

    public override void RemoveBot(Bot bot) => _bots.Remove(bot);

    /// <summary>
    /// A kind without a registry is skipped silently, here and on removal.
    /// </summary>
    public override void AddTarget(ITargetable target) => TargetsOf(target.GetTargetType())?.Add(target);

    public override void RemoveTarget(ITargetable target) => TargetsOf(target.GetTargetType())?.Remove(target);

    /// <summary>
    /// The player's team is kept; only SetPlayerTeam changes it.
    /// </summary>
    public override void ClearAll()
    {
        _targetEnemies.Clear();
        _movePoints.Clear();
        _bots.Clear();
    }

    public override ITargetable? GetNewTarget(Team team, Vector3 position)
    {
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            if (PickTarget(TargetChance.GetRandomTarget(), position) is { } target)
                return target;
        }
        // Callers must cope with null: 16 draws can fail even while some less likely kind still
        // has a target.
        return null;
    }

    /// <summary>The registry of a kind of target, or null when the mode ignores that kind.</summary>
    protected abstract List<ITargetable>? TargetsOf(TargetType type);

    protected virtual ITargetable? PickTarget(TargetType type, Vector3 position) =>
        type switch
        {
            TargetType.RandomP => GetRandomPointTarget(),
            TargetType.Enemy => AnyOf(_targetEnemies),
            _ => throw new InvalidOperationException("Invalit Target Type!"),
        };

    protected ITargetable? GetRandomPointTarget()
    {
        // A point with no walkable floor in its radius uses up a draw, and an empty list ends the
        // search at once.
        for (var draw = 0; draw < MaxDraws && _movePoints.Count > 0; draw++)
        {
            var point = _movePoints[Rng.Game.Range(0, _movePoints.Count)];
            if (!Navigator.Sample(point.Position, point.Radius, out var position))
                continue;

            // A new object per stroll, so a comparison by reference sees a new errand even at the
            // same point.
            var target = new TargetPlatformPoint();
            target.Init(position);
            return target;
        }
        return null;
    }

    /// <summary>
    /// The count is checked first, so an empty list gives null and is never indexed.
    /// </summary>
    protected static ITargetable? AnyOf(List<ITargetable> targets) =>
        targets.Count > 0 ? targets[Rng.Game.Range(0, targets.Count)] : null;
}
