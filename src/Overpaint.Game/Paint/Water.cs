using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>Colours the water for a match, and lays the level's shadow over it.</summary>
public sealed class Water : Component
{
    private const string _textureProp = "_WaterShadowTex";
    private const string _deepColorProp = "_DeepColor";
    private const string _highColorProp = "_HighColor";

    public required MeshRenderer MeshRenderer { get; init; }

    /// <summary>A second renderer that is given the same settings.</summary>
    public MeshRenderer? GlassRenderer { get; set; }

    private Material[] Materials =>
        GlassRenderer is null
            ? [MeshRenderer.SharedMaterial]
            : [MeshRenderer.SharedMaterial, GlassRenderer.SharedMaterial];

    /// <param name="tiling">The scale (xy) and offset (zw) from the world's x and z to the texture.</param>
    public void SetShadow(Texture? shadowTexture, Vector4 tiling)
    {
        foreach (var material in Materials)
        {
            material.Set(_textureProp, shadowTexture);
            material.SetTiling(_textureProp, new Vector2(tiling.X, tiling.Y), new Vector2(tiling.Z, tiling.W));
        }
    }

    public void SetRandColor(bool randomizeColor)
    {
        var (deep, high) = randomizeColor
            ? ColorContainer.Instance.GetRandWaterColor()
            : ColorContainer.Instance.GetDefaultWaterColor();
        foreach (var material in Materials)
        {
            material.Set(_deepColorProp, deep);
            material.Set(_highColorProp, high);
        }
    }

    public void SetGlassRenderer(MeshRenderer? glassRenderer) => GlassRenderer = glassRenderer;
}
