using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Characters.Players;

/// <summary>Tells its renderer's own material where its object is, once every frame has moved it.</summary>
public sealed class SwimPositionWritter : Component
{
    private static readonly PropertyId _positionProp = "_Position";

    private Material _material = null!;

    protected override void OnStart() => _material = Node.Require<MeshRenderer>().Material;

    protected override void OnLateUpdate() => _material.Set(_positionProp, Node.Position);
}
