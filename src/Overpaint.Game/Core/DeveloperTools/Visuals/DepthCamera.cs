using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Core.DeveloperTools.Visuals;

/// <summary>Renders the scene's depth at half the screen's size, on demand, for the blob materials to read.</summary>
public sealed class DepthCamera : MonoSingleton<DepthCamera>
{
    private static readonly PropertyId DepthTex = "_DepthTex";

    private RenderTexture? _depthTexture;
    private Camera? _thisCamera;

    /// <summary>Draws in place of every material while the depth is taken.</summary>
    public required Material RenderShader { get; init; }
    public IReadOnlyList<Material> BlobMaterials { get; init; } = [];

    public void Init()
    {
        _thisCamera = Node.Require<Camera>();
        _depthTexture = new RenderTexture(Screen.Width / 2, Screen.Height / 2, TargetFormat.ColorAndDepth);
        _thisCamera.Target = _depthTexture;
        foreach (var material in BlobMaterials)
            material.Set(DepthTex, _depthTexture);
        _thisCamera.Enabled = false;
    }

    public void UpdateDepthTexture()
    {
        if (_thisCamera is null)
            Init();
        _depthTexture!.Release();
        _thisCamera!.Render(RenderShader);
    }

    public RenderTexture? GetTexture() => _depthTexture;
}
