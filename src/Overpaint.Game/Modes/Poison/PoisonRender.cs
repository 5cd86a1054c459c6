using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Modes.Poison;

/// <summary>Feeds the safe circle to every material that draws the poison fog.</summary>
public sealed class PoisonRender : Component
{
    private static readonly PropertyId RadiusProp = "_FogRadius";
    private static readonly PropertyId CentreProp = "_ForCentre";
    public const string PoisonKeyword = "POISON";

    /// <summary>Wider than any level, so that no fog shows until the circle is prepared.</summary>
    private const float ClearRadius = 300f;

    /// <summary>
    /// How far inside the circle the fog still shows: its billows push the edge in by up to 0.3, and half of the edge's
    /// ramp of 0.1 lies inside that.
    /// </summary>
    private const float FogReach = 0.35f;

    private readonly List<MeshRenderer> _poisonRenderers = [];

    // Each renderer's farthest point from the centre, and where it stood when that was measured.
    private readonly List<(Matrix4x4 Placed, float Farthest)> _reaches = [];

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

    /// <summary>
    /// The fog costs every pixel that might show it, so only the materials given here draw it, and only while some
    /// part of them lies where the fog can show.
    /// </summary>
    public void AddRenderer(MeshRenderer renderer)
    {
        renderer.Material.Set(CentreProp, new Vector4(Centre.Position, 0f));
        _poisonRenderers.Add(renderer);
        _reaches.Add((renderer.Node.LocalToWorld, FarthestFromCentre(renderer)));
        SetRadius(_poisonRenderers.Count - 1, ClearRadius);
    }

    /// <summary>
    /// Compiles the fog's variant of every material given. Each turns the fog on partway through a match, and compiling
    /// it then would stall a frame of play, so this runs as the level is presented.
    /// </summary>
    public void WarmUp()
    {
        var collection = new ShaderCollection("Poison");
        foreach (var renderer in _poisonRenderers)
            collection.Add(renderer.Material.Clone().WithKeyword(PoisonKeyword));
        collection.WarmUp();
    }

    public void UpdateRadius(float radius)
    {
        for (var i = 0; i < _poisonRenderers.Count; i++)
            SetRadius(i, radius);
    }

    public void OnRendererDestroyed(IPoisonRenderer destroyed)
    {
        var at = _poisonRenderers.IndexOf(destroyed.GetRenderer());
        if (at < 0)
            return;
        _poisonRenderers.RemoveAt(at);
        _reaches.RemoveAt(at);
    }

    private void SetRadius(int index, float radius)
    {
        var renderer = _poisonRenderers[index];
        var material = renderer.Material;
        material.Set(RadiusProp, radius);

        // Whatever has moved since it was measured is measured again, by the corners of its bounds, which is cheap.
        var (placed, farthest) = _reaches[index];
        if (renderer.Node.LocalToWorld != placed)
        {
            farthest = FarthestCorner(renderer.Bounds);
            _reaches[index] = (renderer.Node.LocalToWorld, farthest);
        }

        // Wholly inside the circle, the fog leaves every pixel as it was, so the shader can skip it.
        if (farthest < radius - FogReach)
            material.DisableKeyword(PoisonKeyword);
        else
            material.EnableKeyword(PoisonKeyword);
    }

    private float FarthestCorner(in Bounds bounds)
    {
        var centre = Centre.Position;
        var far = Vector3.Max(Vector3.Abs(bounds.Min - centre), Vector3.Abs(bounds.Max - centre));
        return far.Length();
    }

    /// <summary>The farthest that any corner of the mesh lies from the centre, swollen to its blend shape or not.</summary>
    private float FarthestFromCentre(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh)
            return float.MaxValue;
        var (centre, placed) = (Centre.Position, renderer.Node.LocalToWorld);
        var farthest = 0f;
        foreach (var vertex in mesh.Vertices)
        {
            var at = Vector3.Distance(Vector3.Transform(vertex.Position, placed), centre);
            var swollen = Vector3.Distance(Vector3.Transform(vertex.Position + vertex.Morph, placed), centre);
            farthest = Math.Max(farthest, Math.Max(at, swollen));
        }
        return farthest;
    }
}
