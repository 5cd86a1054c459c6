/*
 * Init fills the stock with inactive blobs under this node, and MakeExplosion switches them on, so
 * Init must run first.
 */
namespace Overpaint.Game.Modes.Towers;

/// <summary>A stock of hidden paint blobs that a bursting tower can release all at once.</summary>
public sealed class TowerPaintUnitExplosion : Component
{
    private readonly List<Node> _units = [];

    public required Template TowerPaintUnitPrefab { get; init; }
    public int UnitsCount { get; init; }
    public float UnitUpForce { get; init; }

    /// <summary>
    /// Each call adds another UnitsCount blobs.
    /// </summary>
    public void Init()
    {
        for (var i = 0; i < UnitsCount; i++)
        {
            var unit = TowerPaintUnitPrefab.Instantiate(Node);
            unit.SetActive(false);
            _units.Add(unit);
        }
    }

    public void MakeExplosion()
    {
        foreach (var unit in _units)
            unit.SetActive(true);
    }

    /// <summary>
    /// Only the sideways parts are random; the result isn't normalised.
    /// </summary>
    public Vector3 GetRandomDirection() => new(Rng.Decor.Range(-1, 1), UnitUpForce, Rng.Decor.Range(-1, 1));
}
