namespace Overpaint.Engine.Rendering;

/// <summary>Shader variants to compile ahead of their first use, so that play never stutters for one.</summary>
public sealed class ShaderCollection(string name)
{
    private const int TargetSize = 4;

    private static readonly Mesh Triangle = CreateTriangle();

    private readonly List<(DrawCall Call, bool ByCamera)> _entries = [];

    public string Name { get; } = name;
    public bool IsWarmedUp { get; private set; }

    /// <summary>
    /// Also compiles each camera's variant with distance fog. Most views end before the fog starts and draw without it,
    /// so only the collections of scenes that stand in fog need this.
    /// </summary>
    public bool InFog { get; init; }

    /// <summary>Adds a material that cameras draw, with its shadow and its outlines.</summary>
    public ShaderCollection Add(Material material, bool skinned = false, bool instanced = false)
    {
        var call = new DrawCall(Triangle, Triangle.GetSubMesh(0), material, Matrix4x4.Identity)
        {
            Bones = skinned ? [Matrix4x4.Identity] : null,
            Instances = instanced ? new[] { new Instance(Matrix4x4.Identity, Color.White) } : default,
        };
        _entries.Add((call, true));
        if (material.Blend == Blend.Opaque && !instanced)
            _entries.Add((call with { Pass = ShaderPass.Shadow }, true));
        if (material.GetFloat("_OutlineScale") > 0)
            _entries.AddRange(
                (call with { Pass = ShaderPass.Outline }, true),
                (call with { Pass = ShaderPass.SecondOutline }, true)
            );
        return this;
    }

    /// <summary>Adds a material that a command buffer draws into a plain render texture.</summary>
    public ShaderCollection AddOffscreen(Material material)
    {
        _entries.Add((new DrawCall(Triangle, Triangle.GetSubMesh(0), material, Matrix4x4.Identity), false));
        return this;
    }

    /// <summary>Drivers finish a shader only when it is first drawn with, so each entry draws into a tiny target.</summary>
    public void WarmUp()
    {
        IsWarmedUp = true;
        var system = World.Get<RenderSystem>();
        if (!system.Device.CanDraw)
            return;

        var scene = new RenderTexture(TargetSize, TargetSize, TargetFormat.ColorAndDepth)
        {
            Samples = system.QualityLevel.Samples,
        };
        var plain = new RenderTexture(TargetSize, TargetSize);
        var shadows = new RenderTexture(TargetSize, TargetSize, TargetFormat.ShadowMap);
        var hasShadows = system.CameraPass.PrepareShadowMap() is not null;
        system.Globals.WorldToClip = Matrix4x4.Identity;
        foreach (var (call, byCamera) in _entries)
        {
            system.Globals.SetKeyword(CameraPass.ShadowsKeyword, hasShadows && call.Pass != ShaderPass.Shadow);
            system.Device.SetTarget(
                call.Pass == ShaderPass.Shadow ? shadows
                : byCamera ? scene
                : plain
            );
            system.Globals.SetKeyword(Material.FogKeyword, false);
            system.Device.Draw(call, system.Globals);
            if (!InFog || !byCamera || call.Pass == ShaderPass.Shadow || !call.Material.HasKeyword(Material.FogKeyword))
                continue;
            system.Globals.SetKeyword(Material.FogKeyword, true);
            system.Device.Draw(call, system.Globals);
            system.Globals.SetKeyword(Material.FogKeyword, false);
        }
        scene.Release();
        plain.Release();
        shadows.Release();
    }

    /// <summary>One triangle that shows a face whichever side is culled.</summary>
    private static Mesh CreateTriangle()
    {
        Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), -Vector3.UnitZ) { Uv2 = new Vector2(x, y) };
        var mesh = new Mesh("Warm-up");
        mesh.Set([Corner(0, 0), Corner(0, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 1]);
        return mesh;
    }
}
