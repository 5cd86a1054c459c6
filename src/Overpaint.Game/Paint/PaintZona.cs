/*
 * Keeps a count for each of two sides, and a side finds the spot free while its own count is below
 * 8.
 */
namespace Overpaint.Game.Paint;

/// <summary>A spot that two sides tug at: what one paints, the other loses.</summary>
public sealed class PaintZona : Component
{
    private const int Full = 8;

    private int _enemyAmountOnZone;
    private int _teamAmountOnZone;

    public Vector3 Position => Node.Position;
    public bool IsFreeForEnemy => _enemyAmountOnZone < Full;
    public bool IsFreeForTeam => _teamAmountOnZone < Full;

    public void IncreaseEnemyPaintAmount() => Tug(ref _enemyAmountOnZone, ref _teamAmountOnZone);

    public void IncreaseTeamPaintAmount() => Tug(ref _teamAmountOnZone, ref _enemyAmountOnZone);

    /// <summary>
    /// Only the loser is bounded, at 0. A side at 10 needs three opposing gains, down to 7, before
    /// the spot is free for it again.
    /// </summary>
    private static void Tug(ref int gainer, ref int loser) => (gainer, loser) = (gainer + 1, Math.Max(loser - 1, 0));
}
