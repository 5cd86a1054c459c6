using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>
/// A surface's paint and waves on the graphics card, and their bond to its materials. Each lives in a pair of
/// textures: a pass reads the first and writes the second, which is the one shown.
/// </summary>
public sealed class PaintableRenderer : Component
{
    public const string SpecularKeyword = "USE_SPECULAR";
    public const string DeathKeyword = "PAINT_DEATH_ON";

    /// <summary>On in a floor's material where the floor ripples.</summary>
    public const string WavesKeyword = "PAINT_WAVES";

    private const int ColorSlots = 10;

    /// <summary>Teams go out only in Team Brawl, which has four colours.</summary>
    private const int DeathSlots = 4;

    private static readonly Color DebugMask = new(0, 1, 0, 0);
    private static readonly PropertyId PaintMaskProp = "_PaintMaskTex";
    private static readonly PropertyId PaintWaveProp = "_PaintWaveTex";
    private static readonly PropertyId WallMaskProp = "_Mask";
    private static readonly PropertyId CustomColorProp = "_CustomColor";
    private static readonly PropertyId SpecularMultiplierProp = "_SpecularMultiplier";
    private static readonly PropertyId RoughnessProp = "_Roughness";
    private static readonly PropertyId DeathColorProp = "_DeathColor";
    private static readonly PropertyId[] TeamColorProps = PropertyId.Numbered("_Team", ColorSlots, "Color");
    private static readonly PropertyId[] DeathRangeProps = PropertyId.Numbered("_DeathRange", ColorSlots);

    private MeshRenderer _renderer = null!;
    private Material[] _materials = [];
    private RenderTexture? _maskRenderTexture1;
    private RenderTexture? _maskRenderTexture2;
    private RenderTexture? _wavesTexture1;
    private RenderTexture? _wavesTexture2;
    private bool _ripples;

    /// <summary>The side of each texture, in texels.</summary>
    public int TextureSize { get; init; } = 512;

    /// <summary>
    /// Ripples are soft rings read through a smooth filter, so half the paint's texels draw them as well; and the wave
    /// buffer is redrawn every step, which at the paint's own size costs more than all the rest of the floor.
    /// </summary>
    public int WaveTextureSize => Math.Max(TextureSize / 2, 1);

    public Texture? Albedo { get; init; }
    public bool UseDebugMask { get; init; }

    /// <summary>Shows the paint on the shared material of <see cref="WallsRenderer"/> instead of this surface's own.</summary>
    public bool RenderOnWalls { get; init; }

    public MeshRenderer? WallsRenderer { get; init; }

    /// <summary>Whether the level's tint applies to this surface.</summary>
    public bool UseCustomColor { get; init; }

    public bool UseSpecular { get; init; }
    public float SpecularMultiplier { get; init; } = 1;
    public float Roughness { get; init; } = 0.5f;

    public bool DrawWaves { get; private set; }
    public bool HasSubMesh { get; private set; }
    public bool HasTextures => _maskRenderTexture1 is not null;

    public void Init()
    {
        _renderer = Node.Require<MeshRenderer>();
        DrawWaves = Node.Layer == Layers.PaintablePlatform;
        InitMaterial();
    }

    // A level may be unloaded before it has freed its textures one by one.
    protected override void OnDestroy() => DestroyTextures();

    public MeshRenderer GetRenderer() => _renderer;

    public RenderTexture? GetMask(int index) => index == 1 ? _maskRenderTexture1 : _maskRenderTexture2;

    public RenderTexture? GetWaves(int index) => index == 1 ? _wavesTexture1 : _wavesTexture2;

    public void CreateTextures()
    {
        DestroyTextures();
        _maskRenderTexture1 = InitTexture(UseDebugMask ? DebugMask : Color.Clear);
        _maskRenderTexture2 = InitTexture(UseDebugMask ? DebugMask : Color.Clear);
        _wavesTexture1 = InitTexture(Color.Clear, WaveTextureSize);
        _wavesTexture2 = InitTexture(Color.Clear, WaveTextureSize);
        UpdateMaterial();
    }

    public void DestroyTextures()
    {
        _maskRenderTexture1?.Release();
        _maskRenderTexture2?.Release();
        _wavesTexture1?.Release();
        _wavesTexture2?.Release();
        _maskRenderTexture1 = _maskRenderTexture2 = _wavesTexture1 = _wavesTexture2 = null;
    }

    public void UpdateMaterial()
    {
        Set(PaintMaskProp, _maskRenderTexture1);
        Set(PaintWaveProp, _wavesTexture2);
        ResetDeathRanges();
    }

    public void SwapMask()
    {
        (_maskRenderTexture1, _maskRenderTexture2) = (_maskRenderTexture2, _maskRenderTexture1);
        Set(PaintMaskProp, _maskRenderTexture2);
        if (RenderOnWalls && !HasSubMesh)
            _renderer.Material.Set(WallMaskProp, _maskRenderTexture2);
    }

    public void SwapWawes()
    {
        (_wavesTexture1, _wavesTexture2) = (_wavesTexture2, _wavesTexture1);
        Set(PaintWaveProp, _wavesTexture2);
    }

    /// <summary>
    /// Rolls the rings of passing waves on this floor while a wave may still move on it. Ripples cost every pixel that
    /// the floor covers, and on a calm floor they add nothing.
    /// </summary>
    public void ShowWaves(bool moving)
    {
        foreach (var material in _materials)
        {
            if (moving && _ripples)
                material.EnableKeyword(WavesKeyword);
            else
                material.DisableKeyword(WavesKeyword);
        }
    }

    public void SetTeamColors(Color[] teamPaintColors, Color deathTeamColor)
    {
        for (var slot = 0; slot < ColorSlots; slot++)
            SetTeamColor(slot, teamPaintColors[slot]);
        Set(DeathColorProp, deathTeamColor.ToVector());
        ResetDeathRanges();
    }

    public void SetTeamColor(int teamIndex, Color color) => Set(TeamColorProps[teamIndex], color.ToVector());

    public void SetCustomColor(Color color) => Set(CustomColorProp, (UseCustomColor ? color : Color.White).ToVector());

    /// <summary>Sets the centre (xyz) and radius (w) of a colour slot's death wave.</summary>
    public void SetDeadRange(Vector4 range, int index) => Set(DeathRangeProps[index], range);

    public void EnableDeathPaint()
    {
        foreach (var material in _materials)
            material.EnableKeyword(DeathKeyword);
    }

    public void DisableDeathPaint()
    {
        foreach (var material in _materials)
            material.DisableKeyword(DeathKeyword);
    }

    private void InitMaterial()
    {
        HasSubMesh = _renderer.SharedMaterials.Count > 1;
        _materials =
            !HasSubMesh && RenderOnWalls && WallsRenderer is { } walls ? [walls.SharedMaterial] : _renderer.Materials;
        Set(PropertyId.MainTex, Albedo);

        // Every floor starts calm.
        _ripples = DrawWaves && _materials.Any(material => material.HasKeyword(WavesKeyword));
        ShowWaves(moving: false);
        if (!UseSpecular)
            return;

        foreach (var material in _materials)
            material
                .WithKeyword(SpecularKeyword)
                .With(SpecularMultiplierProp, SpecularMultiplier)
                .With(RoughnessProp, Roughness);
    }

    // The surface shader filters the paint by hand, and reads each texel of it as it stands.
    private RenderTexture InitTexture(Color fill) => InitTexture(fill, TextureSize, TextureFilter.Point);

    private RenderTexture InitTexture(Color fill, int size, TextureFilter filter = TextureFilter.Bilinear)
    {
        var texture = new RenderTexture(size, size) { Filter = filter };
        Graphics.Device.SetTarget(texture);
        Graphics.Device.Clear(fill);
        Graphics.Device.SetTarget(null);
        return texture;
    }

    private void ResetDeathRanges()
    {
        for (var slot = 0; slot < DeathSlots; slot++)
            SetDeadRange(Vector4.Zero, slot);
    }

    private void Set(PropertyId id, Vector4 value)
    {
        foreach (var material in _materials)
            material.Set(id, value);
    }

    private void Set(PropertyId id, Texture? texture)
    {
        foreach (var material in _materials)
            material.Set(id, texture);
    }
}
