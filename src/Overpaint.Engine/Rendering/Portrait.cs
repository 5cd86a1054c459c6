namespace Overpaint.Engine.Rendering;

/// <summary>Takes pictures of models on a clear background, for shops and cards.</summary>
public static class Portrait
{
    private const float FieldOfView = 20;
    private const int Samples = 4;

    /// <summary>
    /// Draws a node and its active descendants, wherever they stand and even while the node itself is inactive, framed
    /// to fill the picture. With no window the picture is blank.
    /// </summary>
    /// <param name="view">The camera's pitch, yaw and roll. A yaw of 180 looks at a model's front.</param>
    /// <param name="zoom">Above 1 crops the model; below 1 leaves more room around it.</param>
    public static Texture Take(Node model, int width, int height, Vector3 view, float zoom = 0.92f)
    {
        var system = World.Get<RenderSystem>();
        if (!system.Device.CanDraw)
            return new Texture(width, height);

        List<MeshRenderer> renderers = [];
        Collect(model, renderers);

        var target = new RenderTexture(width, height, TargetFormat.ColorAndDepth)
        {
            Samples = Samples,
            Filter = TextureFilter.Trilinear,
        };
        var camera = new Node("Portrait camera").Add(
            new Camera
            {
                Target = target,
                FieldOfView = FieldOfView,
                Enabled = false,
            }
        );
        camera.Node.Rotation = Quaternion.Euler(view.X, view.Y, view.Z);
        Frame(camera, renderers, zoom);
        system.CameraPass.DrawPortrait(camera, [.. renderers]);
        camera.Node.Destroy();

        var picture = target.ReadBack();
        target.Release();
        return picture;
    }

    private static void Collect(Node node, List<MeshRenderer> renderers)
    {
        renderers.AddRange(
            node.Components.OfType<MeshRenderer>().Where(renderer => renderer is { Enabled: true, Mesh: not null })
        );
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
                Collect(child, renderers);
        }
    }

    private static void Frame(Camera camera, List<MeshRenderer> renderers, float zoom)
    {
        var toView = Quaternion.Conjugate(camera.Node.Rotation);
        var points = renderers
            .SelectMany(renderer =>
                renderer.Mesh!.CopyPositions().Select(point => Vector3.Transform(point, renderer.Node.LocalToWorld))
            )
            .Select(point => Vector3.Transform(point, toView))
            .DefaultIfEmpty()
            .ToList();
        var centre = (points.Aggregate(Vector3.Min) + points.Aggregate(Vector3.Max)) / 2;
        var slope = camera.HalfExtentAt(1) * zoom;
        var distance = points
            .Select(point => point - centre)
            .Max(p => Math.Max(Math.Abs(p.X) / slope.X, Math.Abs(p.Y) / slope.Y) - p.Z);

        distance = Math.Max(distance, 0.1f);
        camera.Node.Position = Vector3.Transform(centre - Vector3.UnitZ * distance, camera.Node.Rotation);
        (camera.Near, camera.Far) = (distance / 10, distance * 3);
    }
}
