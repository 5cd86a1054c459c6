namespace Overpaint.Engine.Rendering;

/// <summary>Draws one camera's picture: the sun's shadow map first, then all that the camera sees.</summary>
internal sealed class CameraPass(RenderSystem system)
{
    public const string ShadowsKeyword = "SHADOWS";

    /// <summary>Shader time starts again after this many seconds, before a float loses its fine steps.</summary>
    private const float TimePeriod = 3600;

    /// <summary>How far down the light a caster's shadow is looked for: from the tallest tower to the water.</summary>
    private const float ShadowReach = 40;

    /// <summary>How far a vertex stage may move a point beyond its renderer's bounds, in world units.</summary>
    private const float BoundsSlack = 4;

    /// <summary>From over the camera's left shoulder, so that whatever faces it is lit.</summary>
    private static readonly Vector3 PortraitLight = Vector3.Normalize(new Vector3(0.4f, -0.55f, 0.7f));

    private static readonly PropertyId TimeId = "_Time";
    private static readonly PropertyId ScreenSize = "_ScreenSize";
    private static readonly PropertyId CameraPosition = "_CameraPosition";
    private static readonly PropertyId CameraRight = "_CameraRight";
    private static readonly PropertyId CameraUp = "_CameraUp";
    private static readonly PropertyId CameraForward = "_CameraForward";
    private static readonly PropertyId ToSun = "_ToSun";
    private static readonly PropertyId SunColor = "_SunColor";
    private static readonly PropertyId Ambient = "_Ambient";
    private static readonly PropertyId FogColor = "_FogColor";
    private static readonly PropertyId FogRange = "_FogRange";
    private static readonly PropertyId ShadowMap = "_ShadowMap";
    private static readonly PropertyId ShadowTexel = "_ShadowTexel";

    /// <summary>How many times as wide as a frame's shadow map the map of static casters is: room to walk about in.</summary>
    private const int StaticMapScale = 2;

    private readonly DrawList _list = new();
    private readonly List<(Renderer Renderer, Matrix4x4 Placed)> _keptCasters = [];
    private RenderTexture? _shadowMap;
    private RenderTexture? _staticMap;
    private float _keptFloor = float.MaxValue;

    // The lowest and highest that anything gathered for the camera reaches.
    private (float Lowest, float Highest) _gathered;
    private (Camera? Camera, Vector3 Light, int Version, KeptSquare Square) _kept;

    // What the frame's map holds when it is a bare copy of the static map: for whom, which square, from which map.
    private (Camera? Camera, ShadowSquare Square, KeptSquare From) _copied;

    private ShaderGlobals Globals => system.Globals;

    /// <param name="beginsPicture">Whether this camera is the first to draw the frame's picture; its shadow map comes
    /// before the picture begins.</param>
    public void Draw(
        Camera camera,
        RenderTexture? target,
        ReadOnlySpan<Renderer> renderers,
        Material? replacement,
        bool beginsPicture = false
    )
    {
        var sun = system.Suns.Count > 0 ? system.Suns[^1] : null;
        var light = sun?.Node.Forward ?? Sun.DefaultDirection;
        ShareView(camera);
        ShareLight(light, sun?.Color ?? Sun.Daylight, system.Atmosphere);

        var distance = camera.ShadowDistance ?? system.ShadowDistance;
        var shadows = CastsShadows(distance);
        Globals.SetKeyword(ShadowsKeyword, false);
        if (shadows)
        {
            var startedAt = StepProfile.Now();
            DrawShadows(camera, light, distance, renderers);
            system.ChargePass(typeof(Sun), "Shadows", startedAt);

            // The map rasterises while the camera's list is gathered, and its first reader waits for less.
            system.Device.Flush();
        }
        Globals.SetKeyword(ShadowsKeyword, shadows);
        if (beginsPicture)
            system.Device.BeginPicture();

        Gather(camera, camera.WorldToClip, renderers);
        ShareFog(camera, system.Atmosphere);
        system.Device.SetTarget(target);
        system.Device.Clear(camera.Clear == CameraClear.Color ? camera.Background : null);
        _list.Flush(system, replacement);
    }

    /// <summary>
    /// Starts the camera's shadow map for this frame as a copy of the still casters' square. A copy waits for all that
    /// is being drawn, so the frame makes it before it sends anything else; the shadow pass then finds it done.
    /// </summary>
    public void CopyStillShadows(Camera camera, ReadOnlySpan<Renderer> renderers)
    {
        var sun = system.Suns.Count > 0 ? system.Suns[^1] : null;
        var distance = camera.ShadowDistance ?? system.ShadowDistance;
        if (CastsShadows(distance))
            CopyStillShadows(camera, sun?.Node.Forward ?? Sun.DefaultDirection, distance, renderers);
    }

    /// <summary>Draws models alone, in the default light, whatever the state of the scene.</summary>
    public void DrawPortrait(Camera camera, ReadOnlySpan<Renderer> renderers)
    {
        ShareView(camera);
        var air = new Atmosphere();
        ShareLight(Vector3.Transform(PortraitLight, camera.Node.Rotation), Sun.Daylight, air);
        Globals.SetKeyword(ShadowsKeyword, false);
        Gather(camera, camera.WorldToClip, renderers);
        ShareFog(camera, air);
        system.Device.SetTarget(camera.Target);
        system.Device.Clear(Color.Clear);
        _list.Flush(system, null);
    }

    /// <summary>Makes world space the window's pixels, for a screen layer.</summary>
    public void ShareScreen()
    {
        ShareTimeAndSize(Screen.Width, Screen.Height);
        Globals.Set(FogRange, Vector4.Zero);
        Globals.SetKeyword(Material.FogKeyword, false);
        Globals.WorldToClip = Matrix4x4.CreateOrthographicOffCenterLeftHanded(0, Screen.Width, 0, Screen.Height, -1, 1);
    }

    /// <summary>The shadow map at the current quality, if it has one.</summary>
    public RenderTexture? PrepareShadowMap()
    {
        var size = system.QualityLevel.ShadowMapSize;
        if ((_shadowMap?.Width ?? 0) != size)
        {
            _shadowMap?.Release();
            _shadowMap = size > 0 ? new RenderTexture(size, size, TargetFormat.ShadowMap) : null;
            _staticMap?.Release();
            _staticMap = null;
            _copied = default;
            Globals.Set(ShadowMap, _shadowMap);
        }
        return _shadowMap;
    }

    private void ShareTimeAndSize(int width, int height)
    {
        Globals.Set(TimeId, Time.Now % TimePeriod);
        Globals.Set(ScreenSize, new Vector3(width, height, 0));
    }

    private void ShareView(Camera camera)
    {
        ShareTimeAndSize(camera.PixelWidth, camera.PixelHeight);
        Globals.Set(CameraPosition, camera.Node.Position);
        Globals.Set(CameraRight, camera.Node.Right);
        Globals.Set(CameraUp, camera.Node.Up);
        Globals.Set(CameraForward, camera.Node.Forward);
    }

    private void ShareLight(Vector3 light, Color color, Atmosphere air)
    {
        Globals.Set(ToSun, -light);
        Globals.Set(SunColor, color);
        Globals.Set(Ambient, air.Ambient);
        Globals.Set(FogColor, air.FogColor);
        Globals.Set(FogRange, new Vector3(air.FogStart, 1 / Math.Max(air.FogEnd - air.FogStart, 0.001f), 0));
    }

    /// <summary>
    /// Turns distance fog on for this camera's draws only if something that it draws lies beyond where the fog starts,
    /// since a shader that leaves it out draws the same picture for less.
    /// </summary>
    private void ShareFog(Camera camera, Atmosphere air) =>
        Globals.SetKeyword(Material.FogKeyword, Reach(camera, _gathered.Lowest, _gathered.Highest) > air.FogStart);

    /// <summary>
    /// The greatest depth ahead of the camera at which its view still meets the heights between these two. Each
    /// slice of the view is a rectangle whose heights spread apart with depth, so past some depth it lies wholly
    /// below the lowest or wholly above the highest.
    /// </summary>
    internal static float Reach(Camera camera, float lowest, float highest)
    {
        if (lowest > highest)
            return 0;
        if (camera.Orthographic)
            return camera.Far;

        var node = camera.Node;
        var half = camera.HalfExtentAt(1);
        var spread = Math.Abs(node.Right.Y) * half.X + Math.Abs(node.Up.Y) * half.Y;
        var (low, high) = (node.Forward.Y - spread, node.Forward.Y + spread);
        var height = node.Position.Y;
        var reach = camera.Far;
        if (high < 0)
            reach = Math.Min(reach, (height - lowest) / -high);
        if (low > 0)
            reach = Math.Min(reach, (highest - height) / low);
        return Math.Max(reach, 0);
    }

    private bool CastsShadows(float distance) => distance > 0 && system.QualityLevel.ShadowMapSize > 0;

    private void DrawShadows(Camera camera, Vector3 light, float distance, ReadOnlySpan<Renderer> renderers)
    {
        var (map, square) = CopyStillShadows(camera, light, distance, renderers);
        var kept = _kept.Square;
        var worldToClip = square.WorldToClip(map.Width, kept.Depth, kept.Reach);
        Globals.WorldToShadow =
            worldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        Globals.Set(ShadowTexel, square.Texel);
        Globals.WorldToClip = worldToClip;
        _list.Begin(camera, worldToClip, isShadowPass: true);

        // The map's square holds far more than the camera sees. A caster counts only if the shadow that it throws
        // down the light could reach the camera's view.
        var seen = new Frustum(camera.WorldToClip);
        var down = light.Normalized;
        foreach (var renderer in renderers)
        {
            if (renderer.IsStatic || !renderer.CastsShadows || !_list.Sees(renderer.Node.Layer))
                continue;
            var bounds = renderer.Bounds;
            if (!_list.Sees(bounds))
                continue;

            var cast = down * ReachOf(bounds, down);
            if (seen.Touches(bounds.Include(new Bounds(bounds.Min + cast, bounds.Max + cast))))
                renderer.Submit(_list);
        }
        system.Device.SetTarget(map);
        _list.Flush(system, null);

        // Moving casters are in it now, so the next frame copies afresh.
        _copied = default;
    }

    /// <summary>Fills the frame's map with the still casters' square, unless it holds that square already.</summary>
    private (RenderTexture Map, ShadowSquare Square) CopyStillShadows(
        Camera camera,
        Vector3 light,
        float distance,
        ReadOnlySpan<Renderer> renderers
    )
    {
        var map = PrepareShadowMap()!;

        // A square around what the camera sees at the shadow distance. It moves in whole texels, or edges would crawl.
        var radius = MathF.Ceiling(Math.Max(camera.HalfExtentAt(distance).Length() * 1.4f, distance * 0.6f));
        var texel = radius * 2 / map.Width;
        var turn = Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero,
            light,
            Math.Abs(light.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY
        );
        var centre = Vector3.Transform(camera.Node.Position + camera.Node.Forward * (distance * 1.15f), turn);
        var square = new ShadowSquare(
            turn,
            texel,
            Scalar.RoundToInt(centre.X / texel),
            Scalar.RoundToInt(centre.Y / texel)
        );

        // What stands still is drawn into a larger map now and then, and each frame starts from a copy of its part.
        if (!KeepsStaticShadows(camera, light, square, map.Width))
        {
            var startedAt = StepProfile.Now();
            DrawStaticShadows(camera, light, square, centre.Z, map.Width * StaticMapScale, renderers);
            system.ChargePass(typeof(Sun), "Static shadows", startedAt);
        }
        var copy = (camera, square, _kept.Square);
        if (_copied != copy)
        {
            var (x, y) = _kept.Square.Corner(square, map.Width);
            system.Device.CopyDepth(_staticMap!, x, y, map);
            _copied = copy;
        }
        return (map, square);
    }

    /// <summary>How far down the light a caster's shadow may fall: to the lowest ground that stands still, if known.</summary>
    private float ReachOf(in Bounds bounds, Vector3 down) =>
        _keptFloor < float.MaxValue && down.Y < -0.1f
            ? Math.Clamp((bounds.Max.Y - _keptFloor) / -down.Y, 0, ShadowReach)
            : ShadowReach;

    /// <summary>Whether the static map drawn last still holds this frame's square, as it would be drawn now.</summary>
    private bool KeepsStaticShadows(Camera camera, Vector3 light, ShadowSquare square, int frameSize)
    {
        if (
            _staticMap?.Width != frameSize * StaticMapScale
            || _kept.Camera != camera
            || _kept.Light != light
            || _kept.Version != system.StaticVersion
            || _kept.Square.Square.Texel != square.Texel
        )
            return false;

        var (x, y) = _kept.Square.Corner(square, frameSize);
        var room = _kept.Square.Size - frameSize;
        if (x < 0 || y < 0 || x > room || y > room)
            return false;

        foreach (var (renderer, placed) in _keptCasters)
        {
            if (renderer.Node.LocalToWorld != placed)
                return false;
        }
        return true;
    }

    private void DrawStaticShadows(
        Camera camera,
        Vector3 light,
        ShadowSquare square,
        float depth,
        int size,
        ReadOnlySpan<Renderer> renderers
    )
    {
        if (_staticMap?.Width != size)
        {
            _staticMap?.Release();
            _staticMap = new RenderTexture(size, size, TargetFormat.ShadowMap);
        }

        // Deep enough for every caster that the whole map holds, from a tower's top to the lagoon's floor.
        var kept = new KeptSquare(square, size, depth, square.Texel * size * 2);
        _kept = (camera, light, system.StaticVersion, kept);
        _keptCasters.Clear();
        _keptFloor = float.MaxValue;
        _copied = default;

        var worldToClip = square.WorldToClip(size, kept.Depth, kept.Reach);
        Globals.WorldToClip = worldToClip;
        _list.Begin(camera, worldToClip, isShadowPass: true);
        foreach (var renderer in renderers)
        {
            if (
                renderer.IsStatic
                && renderer.CastsShadows
                && _list.Sees(renderer.Node.Layer)
                && _list.Sees(renderer.Bounds)
            )
            {
                renderer.Submit(_list);
                _keptCasters.Add((renderer, renderer.Node.LocalToWorld));
                _keptFloor = Math.Min(_keptFloor, renderer.Bounds.Min.Y);
            }
        }
        system.Device.SetTarget(_staticMap);
        system.Device.Clear(null);
        _list.Flush(system, null);
    }

    private void Gather(Camera camera, in Matrix4x4 worldToClip, ReadOnlySpan<Renderer> renderers)
    {
        Globals.WorldToClip = worldToClip;
        _list.Begin(camera, worldToClip, isShadowPass: false);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var renderer in renderers)
        {
            if (!_list.Sees(renderer.Node.Layer))
                continue;
            var bounds = renderer.Bounds;
            if (!_list.Sees(bounds))
                continue;
            renderer.Submit(_list);
            (lowest, highest) = (Math.Min(lowest, bounds.Min.Y), Math.Max(highest, bounds.Max.Y));
        }
        _gathered = lowest > highest ? (lowest, highest) : (lowest - BoundsSlack, highest + BoundsSlack);
    }

    /// <summary>A square of the sun's view, on a grid of texels that stays put, centred on a texel of that grid.</summary>
    private readonly record struct ShadowSquare(Matrix4x4 Turn, float Texel, int Column, int Row)
    {
        /// <summary>From the world to a map this many texels wide, whose depths run to either side of one depth.</summary>
        public Matrix4x4 WorldToClip(int size, float depth, float reach) =>
            Turn
            * Matrix4x4.CreateTranslation(-Column * Texel, -Row * Texel, -depth)
            * Camera.WithSignedDepth(Matrix4x4.CreateOrthographicLeftHanded(size * Texel, size * Texel, -reach, reach));
    }

    /// <summary>The square of the static map, and the depths that it and every frame's map share.</summary>
    private readonly record struct KeptSquare(ShadowSquare Square, int Size, float Depth, float Reach)
    {
        /// <summary>Where a frame's square starts in the static map, in texels.</summary>
        public (int X, int Y) Corner(ShadowSquare frame, int frameSize) =>
            (frame.Column - Square.Column + (Size - frameSize) / 2, frame.Row - Square.Row + (Size - frameSize) / 2);
    }
}
