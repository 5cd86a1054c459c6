namespace Overpaint.Game.Weapons.Pistols.Tube;

/// <summary>Makes each pistol's tube. Their vertices are world positions, so this node stays at the origin.</summary>
public sealed class MeshPaintController : MonoSingleton<MeshPaintController>
{
    public required Template MeshPaintPrefab { get; init; }

    public MeshPourPaint GeneratePaint(UnitsList unitsList, Node baseTransform)
    {
        var tube = MeshPaintPrefab.Instantiate(Node).Require<MeshPourPaint>();
        tube.Initialize(unitsList, baseTransform);
        return tube;
    }
}
