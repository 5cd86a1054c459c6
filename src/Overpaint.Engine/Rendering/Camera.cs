namespace Overpaint.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>Everything, to its background colour.</summary>
    Color,

    /// <summary>Depth alone, so that it draws over the cameras and layers beneath it.</summary>
    Depth,
}

/// <summary>A view along its node's forward axis. Enabled cameras draw every frame, lowest depth first.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled camera marked as the main one, or failing that the first enabled.</summary>
    public static Camera? Main => World.Get<RenderSystem>().FindMainCamera();

    public bool IsMain { get; set; }
    public float Depth { get; set; }
    public LayerMask CullingMask { get; set; } = LayerMask.All;
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Where the picture goes; the window when null.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>In place of <see cref="Quality.ShadowDistance"/>: small for a crisp close-up, 0 for no shadows.</summary>
    public float? ShadowDistance { get; set; }

    public int PixelWidth => Target?.Width ?? Screen.Width;
    public int PixelHeight => Target?.Height ?? Screen.Height;
    public float Aspect => (float)Math.Max(PixelWidth, 1) / Math.Max(PixelHeight, 1);

    /// <summary>From the world to clip space. This is the one place where our axes meet OpenGL's.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            var view = Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up);
            var half = HalfExtentAt(Near);
            return view
                * WithSignedDepth(
                    Orthographic
                        ? Matrix4x4.CreateOrthographicLeftHanded(half.X * 2, half.Y * 2, Near, Far)
                        : Matrix4x4.CreatePerspectiveLeftHanded(half.X * 2, half.Y * 2, Near, Far)
                );
        }
    }

    protected override void OnEnable() => Node.World.Own<RenderSystem>().Cameras.Add(this);

    protected override void OnDisable() => Node.World.Own<RenderSystem>().Cameras.Remove(this);

    /// <summary>x and y run from 0 to 1 across the picture from its bottom left; z is the distance ahead.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        var half = HalfExtentAt(local.Z);
        return half.Y == 0
            ? default
            : new Vector3(0.5f + 0.5f * local.X / half.X, 0.5f + 0.5f * local.Y / half.Y, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var half = HalfExtentAt(point.Z);
        var local = new Vector3((point.X * 2 - 1) * half.X, (point.Y * 2 - 1) * half.Y, point.Z);
        return Node.Position + Vector3.Transform(local, Node.Rotation);
    }

    /// <summary>x and y in pixels from the bottom left; z is the distance ahead.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelWidth, PixelHeight, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelWidth, PixelHeight, 1));

    public Ray ScreenToRay(Vector2 pixel)
    {
        var start = ScreenToWorld(new Vector3(pixel, Near));
        return new Ray(start, Vector3.Normalize(ScreenToWorld(new Vector3(pixel, Far)) - start));
    }

    /// <summary>Half the width and height that the camera sees at a distance ahead.</summary>
    public Vector2 HalfExtentAt(float distance)
    {
        var height = Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return new Vector2(height * Aspect, height);
    }

    /// <summary>Draws into <see cref="Target"/> now, enabled or not, optionally with one material for everything.</summary>
    public void Render(Material? replacement = null) => Node.World.Own<RenderSystem>().Render(this, replacement);

    /// <summary>Stretches a projection's depth range from 0..1 to OpenGL's -1..1.</summary>
    internal static Matrix4x4 WithSignedDepth(Matrix4x4 projection) =>
        projection * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
}
