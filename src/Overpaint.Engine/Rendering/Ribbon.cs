/*
 * Turns a row of points into a flat strip of triangles, rebuilt in world space when it is
 * submitted. Subclasses supply the points through PointCount and WorldPoint. Submit measures the
 * row, lays two vertices per point turned towards the list's camera, joins neighbouring pairs into
 * quads and queues one draw call.
 */
namespace Overpaint.Engine.Rendering;

/// <summary>A strip through a row of points that always faces the camera. u runs along it from 0 to 1, v across.</summary>
public abstract class Ribbon(Material material) : Renderer
{
    private readonly Mesh _mesh = new("Ribbon");
    private Material? _ownMaterial;

    /// <summary>
    /// Reading this makes no copy, but once Material has been read its copy is returned here too.
    /// </summary>
    public Material SharedMaterial => _ownMaterial ?? material;

    /// <summary>This ribbon's own copy of its material, made on first use.</summary>
    public Material Material => _ownMaterial ??= material.Clone();

    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public override Bounds LocalBounds => default;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(PointCount > 0 ? WorldPoint(0) : Node.Position, Vector3.Zero);
            for (var i = 1; i < PointCount; i++)
                bounds = bounds.Include(WorldPoint(i));
            // The strip reaches half its width to either side of a point, so the larger end width
            // covers it.
            return bounds.Grow(Math.Max(StartWidth, EndWidth));
        }
    }

    protected abstract int PointCount { get; }

    public override void Submit(DrawList list)
    {
        var count = PointCount;
        var length = 0f;
        for (var i = 1; i < count; i++)
            length += Vector3.Distance(WorldPoint(i - 1), WorldPoint(i));
        // No points, a single point or coinciding points end here, which also keeps the division
        // by length below from being by zero.
        if (length == 0)
            return;

        var vertices = _mesh.EditVertices(count * 2);
        var indices = _mesh.EditIndices((count - 1) * 6);
        var travelled = 0f;
        for (var i = 0; i < count; i++)
        {
            Vector3 before = WorldPoint(Math.Max(i - 1, 0)),
                point = WorldPoint(i);
            travelled += Vector3.Distance(before, point);
            var t = travelled / length;
            var toEye = list.Camera.Orthographic
                ? -list.Camera.Node.Forward
                : (list.Camera.Node.Position - point).Normalized;
            // Spans both neighbours, clamped at the ends, so a corner gets one averaged direction
            // that its two segments share.
            var along = WorldPoint(Math.Min(i + 1, count - 1)) - before;
            var side = Vector3.Cross(along, toEye).Normalized * (float.Lerp(StartWidth, EndWidth, t) / 2);

            // The second UV carries distances, for dashes that keep their size on a ribbon of any length.
            var vertex = new Vertex(point - side, toEye, new Vector2(t, 0))
            {
                Color = Color.Lerp(StartColor, EndColor, t),
                Uv2 = new Vector2(travelled, length),
            };
            vertices[i * 2] = vertex;
            vertices[i * 2 + 1] = vertex with { Position = point + side, Uv = new Vector2(t, 1) };
        }

        // Two triangles per segment over its four vertices: the second segment starts at vertex 2
        // and gets 2, 4, 3, 3, 4, 5.
        ReadOnlySpan<int> segment = [0, 2, 1, 1, 2, 3];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 2 + segment[i % 6];
        list.Add(
            new DrawCall(_mesh, _mesh.GetSubMesh(0), SharedMaterial, Matrix4x4.Identity),
            WorldPoint(count / 2),
            SortOrder
        );
    }

    protected abstract Vector3 WorldPoint(int index);
}
