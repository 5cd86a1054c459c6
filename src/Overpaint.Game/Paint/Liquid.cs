/*
 * Copies a liquid's position, height and lean into its renderer's material. OnStart must run
 * before UpdateProps, since it finds the renderer that UpdateProps writes through.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>Tells a liquid's shader where it is and how it leans. A subclass sets the lean, then calls <see cref="UpdateProps"/>.</summary>
public class Liquid : Component
{
    private static readonly PropertyId _positionProp = "_Position";
    private static readonly PropertyId _boundsProp = "_BoundHeight";
    private static readonly PropertyId _wobbleXProp = "_WobbleAmountX";
    private static readonly PropertyId _wobbleZProp = "_WobbleAmountZ";

    protected float _wobbleAmountX;
    protected float _wobbleAmountZ;
    private MeshRenderer _meshRenderer = null!;

    protected override void OnStart()
    {
        _meshRenderer = Node.Require<MeshRenderer>();
        _wobbleAmountX = _wobbleAmountZ = 0;
    }

    /// <summary>
    /// A change to the wobble fields reaches the shader only at the next call, since this is where
    /// they are copied.
    /// </summary>
    public virtual void UpdateProps()
    {
        var material = _meshRenderer.Material;
        material.Set(_positionProp, Node.Position);
        // The height is read afresh on each call, so it follows bounds that change.
        material.Set(_boundsProp, _meshRenderer.Bounds.Size.Y);
        material.Set(_wobbleXProp, _wobbleAmountX);
        material.Set(_wobbleZProp, _wobbleAmountZ);
    }
}
