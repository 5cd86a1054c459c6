namespace Overpaint.Engine.Rendering;

/// <summary>Draws a mesh at its node, each sub-mesh with the material of the same index. Spare materials draw nothing.</summary>
public class MeshRenderer(Mesh? mesh, params Material[] materials) : Renderer(castsShadows: true)
{
    private const float FullBlendShapeWeight = 100;

    // A static mesh of more blocks of triangles than this is cut down to the runs that the view may see.
    private const int BlocksWorthCulling = 8;

    // Room for an outline, the widest thing that a vertex stage adds to a static mesh.
    private const float OutlineMargin = 1;

    private Material[] _materials = [.. materials];
    private bool _ownsMaterials;
    private PropertyBlock? _block;

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>
    /// A plainer mesh of the same outline, drawn with the first material into shadow maps in place of
    /// <see cref="Mesh"/>, where its detail would never show. A jointed mesh's stand-in follows the same bones.
    /// </summary>
    public Mesh? ShadowMesh { get; set; }

    /// <summary>How far the mesh has moved toward its blend shape, from 0 to 100.</summary>
    public float BlendShapeWeight { get; set; }

    /// <summary>Room around the mesh for a shader that moves its vertices, so that it is not culled too early.</summary>
    public float CullMargin { get; set; }

    /// <summary>The first material as it was given, which other renderers may be using too.</summary>
    public Material SharedMaterial => _materials[0];

    public IReadOnlyList<Material> SharedMaterials => _materials;

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material Material => Materials[0];

    /// <summary>This renderer's own materials: copied from the shared ones on first use, and drawn from then on.</summary>
    public Material[] Materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                for (var i = 0; i < _materials.Length; i++)
                    _materials[i] = _materials[i].Clone();
                _ownsMaterials = true;
            }
            return _materials;
        }
    }

    /// <summary>Values that hold over its materials for this renderer alone.</summary>
    public PropertyBlock Properties => _block ??= new PropertyBlock();

    public override Bounds LocalBounds => Mesh?.Bounds.Grow(CullMargin) ?? default;

    public override void Submit(DrawList list) => Submit(list, null);

    private protected void Submit(DrawList list, Matrix4x4[]? bones)
    {
        if (Mesh is null)
            return;

        var centre = Bounds.Center;
        if (list.IsShadowPass && ShadowMesh is { } standIn)
        {
            var call = new DrawCall(standIn, standIn.GetSubMesh(0), _materials[0], Node.LocalToWorld) { Bones = bones };
            list.Add(call, centre);
            return;
        }
        for (var i = 0; i < Math.Min(Mesh.SubMeshCount, _materials.Length); i++)
        {
            var call = new DrawCall(Mesh, Mesh.GetSubMesh(i), _materials[i], Node.LocalToWorld)
            {
                Overrides = _block,
                Bones = bones,
                MorphWeight = BlendShapeWeight / FullBlendShapeWeight,
            };
            if (IsStatic && bones is null && Mesh.GetTriangleBlocks(i).Length > BlocksWorthCulling)
                list.AddSeenRuns(call, i, centre, SortOrder, CullMargin + OutlineMargin);
            else
                list.Add(call, centre, SortOrder);
        }
    }
}
