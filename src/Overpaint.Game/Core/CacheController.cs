/*
 * Maps nodes to the game objects they belong to, with one static dictionary for each kind, so that
 * code holding only a struck node can ask what it hit. Objects must be added before a lookup can
 * find them; a node unknown to that dictionary gives null, and a null node throws. Being static,
 * the entries outlive a scene load and keep their objects referenced until the matching clear
 * method runs.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Core;

/// <summary>Finds the game object behind the node of a struck collider. Registering a node twice throws.</summary>
public static class CacheController
{
    /// <summary>
    /// Entries are only ever added here, so a given node can be registered once per run.
    /// </summary>
    private static readonly Dictionary<Node, CharacterHitCollider> _characterHitColliders = [];
    private static readonly Dictionary<Node, PaintableObject> _paintedObject = [];
    private static readonly Dictionary<Node, PaintablePlatform> _paintablePlatforms = [];
    private static readonly Dictionary<Node, Tower> _towers = [];
    private static readonly Dictionary<Node, Turret> _turrets = [];
    private static readonly Dictionary<Node, RBBox> _rBLootBoxes = [];

    public static void AddCharacterHitColider(Node node, CharacterHitCollider collider) =>
        _characterHitColliders.Add(node, collider);

    public static CharacterHitCollider? GetCharacterHitCollider(Node node) =>
        _characterHitColliders.GetValueOrDefault(node);

    public static void AddPaintedObject(Node node, PaintableObject paintable) => _paintedObject.Add(node, paintable);

    public static PaintableObject? GetPaintedObject(Node node) => _paintedObject.GetValueOrDefault(node);

    /// <summary>
    /// Each clear method empties its own dictionary alone, so resetting a level takes one call for
    /// each kind in use. A node that is to be registered again needs this first, because Add throws
    /// on a key already present.
    /// </summary>
    public static void ClearPaintedObjects() => _paintedObject.Clear();

    public static void AddPaintablePlatform(Node node, PaintablePlatform platform) =>
        _paintablePlatforms.Add(node, platform);

    public static PaintablePlatform? GetPaintabelPlatform(Node node) => _paintablePlatforms.GetValueOrDefault(node);

    public static void ClearPaintablePlatforms() => _paintablePlatforms.Clear();

    public static void AddTower(Node node, Tower tower) => _towers.Add(node, tower);

    public static Tower? GetTower(Node node) => _towers.GetValueOrDefault(node);

    public static void ClearTowers() => _towers.Clear();

    public static void AddTurret(Node node, Turret turret) => _turrets.Add(node, turret);

    public static Turret? GetTurret(Node node) => _turrets.GetValueOrDefault(node);

    public static void ClearTurrets() => _turrets.Clear();

    public static void AddRBLootBox(Node node, RBBox box) => _rBLootBoxes.Add(node, box);

    public static RBBox? GetRBLootBox(Node node) => _rBLootBoxes.GetValueOrDefault(node);

    public static void ClearRBLootBoxes() => _rBLootBoxes.Clear();
}
