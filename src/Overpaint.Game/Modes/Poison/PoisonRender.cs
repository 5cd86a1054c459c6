using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Modes.Poison;

/// <summary>Feeds the safe circle to every material that draws the poison fog.</summary>
public sealed class PoisonRender : Component
{
    private static readonly PropertyId RadiusProp = "_FogRadius";
    private static readonly PropertyId CentreProp = "_ForCentre";
    private const string PoisonKeyword = "POISON";

    /// <summary>Wider than any level, so that no fog shows until the circle is prepared.</summary>
    private const float ClearRadius = 300f;

    private readonly List<MeshRenderer> _poisonRenderers = [];

    public required Node Centre { get; init; }

    public void AddPaintables(List<PaintableObject> paintables)
    {
        foreach (var paintable in paintables)
            AddRenderer(paintable.GetRenderer());
    }

    public void AddLootBoxes(List<RBBox> boxes)
    {
        foreach (var box in boxes)
        {
            AddRenderer(box.GetRenderer());
            box.OnDestroed += OnRendererDestroyed;
        }
    }

    /// <summary>The fog costs every pixel that might show it, so only the materials given here draw it.</summary>
    public void AddRenderer(MeshRenderer renderer)
    {
        renderer.Material.EnableKeyword(PoisonKeyword);
        renderer.Material.Set(CentreProp, new Vector4(Centre.Position, 0f));
        renderer.Material.Set(RadiusProp, ClearRadius);
        _poisonRenderers.Add(renderer);
    }

    public void UpdateRadius(float radius)
    {
        foreach (var renderer in _poisonRenderers)
            renderer.Material.Set(RadiusProp, radius);
    }

    public void OnRendererDestroyed(IPoisonRenderer destroyed) => _poisonRenderers.Remove(destroyed.GetRenderer());
}
