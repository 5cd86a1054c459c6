/*
 * Keeps the loot boxes and tokens of a Royal Battle match in lists beside the inherited enemies
 * and move points. TargetsOf maps a target type to its list, and PickTarget chooses from them by
 * type. Tokens are also served separately, by distance, through TryGetPickUpTarget.
 */
namespace Overpaint.Game.Characters.Bots.Strategy;

/// <summary>Royal Battle's strategy: roam, hunt, break boxes and pick up their tokens.</summary>
public sealed class RoyalBattleBotAI : RoamingBotAI
{
    private const float PickUpDistance = 30;

    private readonly List<ITargetable> _targetLootBoxes = [];
    private readonly List<ITargetable> _targetTokens = [];

    public override int TargetsCount =>
        _targetEnemies.Count + _targetLootBoxes.Count + _targetTokens.Count + _movePoints.Count;

    public override void ClearAll()
    {
        base.ClearAll();
        _targetLootBoxes.Clear();
        _targetTokens.Clear();
    }

    public override bool HasPickUpTargets() => _targetTokens.Count > 0;

    /// <summary>
    /// Returns the first token in list order that is strictly closer than 30 units, not the
    /// nearest: with tokens at 25 and then 5, the one at 25 wins. Null means none is in reach, even
    /// if HasPickUpTargets is true.
    /// </summary>
    public override ITargetable? TryGetPickUpTarget(Vector3 position)
    {
        foreach (var token in _targetTokens)
        {
            if (Vector3.Distance(position, token.GetTargetPosition()) < PickUpDistance)
                return token;
        }
        return null;
    }

    protected override List<ITargetable>? TargetsOf(TargetType type) =>
        type switch
        {
            TargetType.RBToken => _targetTokens,
            TargetType.RBLootBox => _targetLootBoxes,
            TargetType.Enemy => _targetEnemies,
            _ => null,
        };

    /// <summary>
    /// With no boxes left, NearestLootBox gives null and the bot gets a random point instead.
    /// </summary>
    protected override ITargetable? PickTarget(TargetType type, Vector3 position) =>
        type == TargetType.RBLootBox
            ? NearestLootBox(position) ?? GetRandomPointTarget()
            : base.PickTarget(type, position);

    private ITargetable? NearestLootBox(Vector3 position)
    {
        ITargetable? nearest = null;
        var least = float.MaxValue;
        foreach (var box in _targetLootBoxes)
        {
            var distance = Vector3.Distance(position, box.GetTargetPosition());
            if (distance < least)
                (nearest, least) = (box, distance);
        }
        return nearest;
    }
}
