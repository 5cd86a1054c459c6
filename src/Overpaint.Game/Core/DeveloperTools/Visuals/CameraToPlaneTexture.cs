/*
 * Gives CamToRender a new render texture as its target and puts the same texture on this node's
 * material. Init can be called directly, or by setting InitNow, which the next update clears and
 * obeys once.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Core.DeveloperTools.Visuals;

/// <summary>Shows what another camera sees on its node's mesh, at the screen's size or a width of its own.</summary>
public sealed class CameraToPlaneTexture : Component
{
    private Material? _material;
    private RenderTexture? _renderTexture;

    public required Camera CamToRender { get; init; }
    public bool InitNow { get; set; }
    public int Width { get; init; }
    public bool UseCustomSize { get; init; }

    public RenderTexture? Texture => _renderTexture;

    protected override void OnUpdate()
    {
        if (!InitNow)
            return;
        InitNow = false;
        Init();
    }

    public void Init()
    {
        _material = Node.Require<MeshRenderer>().Material;
        var width = Screen.Width;
        var height = Screen.Height;
        if (UseCustomSize)
        {
            width = Width < 2 ? 1 : Width;
            // Keeps the screen's proportions: on a 1080 by 1920 screen, a Width of 512 gives 910
            // rows.
            height = (int)((float)Screen.Height / Screen.Width * width);
        }
        // Frees the texture of an earlier Init before its reference is replaced.
        _renderTexture?.Release();
        _renderTexture = new RenderTexture(width, height, TargetFormat.ColorAndDepth);
        CamToRender.Target = _renderTexture;
        _material.Set(PropertyId.MainTex, _renderTexture);
    }
}
