namespace Overpaint.Engine.Rendering;

/// <summary>Draws one camera's picture: the sun's shadow map first, then all that the camera sees.</summary>
internal sealed class CameraPass(RenderSystem system)
{
    public const string ShadowsKeyword = "SHADOWS";

    /// <summary>Shader time starts again after this many seconds, before a float loses its fine steps.</summary>
    private const float TimePeriod = 3600;

    /// <summary>How far down the light a caster's shadow is looked for: from the tallest tower to the water.</summary>
    private const float ShadowReach = 40;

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

    private readonly DrawList _list = new();
    private RenderTexture? _shadowMap;

    private ShaderGlobals Globals => system.Globals;

    public void Draw(Camera camera, RenderTexture? target, ReadOnlySpan<Renderer> renderers, Material? replacement)
    {
        var sun = system.Suns.Count > 0 ? system.Suns[^1] : null;
        var light = sun?.Node.Forward ?? Sun.DefaultDirection;
        ShareView(camera);
        ShareLight(light, sun?.Color ?? Sun.Daylight, system.Atmosphere);

        var distance = camera.ShadowDistance ?? system.ShadowDistance;
        var shadows = sun?.CastsShadows != false && distance > 0 && system.QualityLevel.ShadowMapSize > 0;
        Globals.SetKeyword(ShadowsKeyword, false);
        if (shadows)
        {
            var startedAt = StepProfile.Now();
            DrawShadows(camera, light, distance, renderers);
            system.ChargePass(typeof(Sun), "Shadows", startedAt);
        }
        Globals.SetKeyword(ShadowsKeyword, shadows);

        Gather(camera, camera.WorldToClip, renderers);
        system.Device.SetTarget(target);
        system.Device.Clear(camera.Clear == CameraClear.Color ? camera.Background : null);
        _list.Flush(system, replacement);
    }

    /// <summary>Draws models alone, in the default light, whatever the state of the scene.</summary>
    public void DrawPortrait(Camera camera, ReadOnlySpan<Renderer> renderers)
    {
        ShareView(camera);
        ShareLight(Vector3.Transform(PortraitLight, camera.Node.Rotation), Sun.Daylight, new Atmosphere());
        Globals.SetKeyword(ShadowsKeyword, false);
        Gather(camera, camera.WorldToClip, renderers);
        system.Device.SetTarget(camera.Target);
        system.Device.Clear(Color.Clear);
        _list.Flush(system, null);
    }

    /// <summary>Makes world space the window's pixels, for a screen layer.</summary>
    public void ShareScreen()
    {
        ShareTimeAndSize(Screen.Width, Screen.Height);
        Globals.Set(FogRange, Vector4.Zero);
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

    private void DrawShadows(Camera camera, Vector3 light, float distance, ReadOnlySpan<Renderer> renderers)
    {
        var map = PrepareShadowMap()!;

        // A square around what the camera sees at the shadow distance. It moves in whole texels, or edges would crawl.
        var radius = MathF.Ceiling(Math.Max(camera.HalfExtentAt(distance).Length() * 1.4f, distance * 0.6f));
        var texel = radius * 2 / map.Width;
        var view = Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero,
            light,
            Math.Abs(light.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY
        );
        var centre = Vector3.Transform(camera.Node.Position + camera.Node.Forward * (distance * 1.15f), view);
        view *= Matrix4x4.CreateTranslation(-Vector3.Round(centre / texel) * texel);
        var worldToClip =
            view
            * Camera.WithSignedDepth(
                Matrix4x4.CreateOrthographicLeftHanded(radius * 2, radius * 2, radius * -2, radius * 2)
            );

        Globals.WorldToShadow =
            worldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        Globals.Set(ShadowTexel, texel);
        Globals.WorldToClip = worldToClip;
        _list.Begin(camera, worldToClip, isShadowPass: true);

        // The map's square holds far more than the camera sees. A caster counts only if the shadow that it throws
        // down the light could reach the camera's view.
        var seen = new Frustum(camera.WorldToClip);
        var cast = light.Normalized * ShadowReach;
        foreach (var renderer in renderers)
        {
            if (!renderer.CastsShadows || !_list.Sees(renderer.Node.Layer))
                continue;
            var bounds = renderer.Bounds;
            if (_list.Sees(bounds) && seen.Touches(bounds.Include(new Bounds(bounds.Min + cast, bounds.Max + cast))))
                renderer.Submit(_list);
        }
        system.Device.SetTarget(map);
        system.Device.Clear(null);
        _list.Flush(system, null);
    }

    private void Gather(Camera camera, in Matrix4x4 worldToClip, ReadOnlySpan<Renderer> renderers)
    {
        Globals.WorldToClip = worldToClip;
        _list.Begin(camera, worldToClip, isShadowPass: false);
        foreach (var renderer in renderers)
        {
            if (_list.Sees(renderer.Node.Layer) && _list.Sees(renderer.Bounds))
                renderer.Submit(_list);
        }
    }
}
