namespace Overpaint.Engine.Rendering;

/// <summary>Draws into render textures, recorded now and run on demand, outside any camera.</summary>
public sealed class CommandBuffer(string name)
{
    private readonly List<Command> _commands = [];
    private RenderTexture? _target;

    public string Name { get; } = name;

    public void SetRenderTarget(RenderTexture? target) => _target = target;

    /// <summary>Draws a renderer's mesh where it stands, with another material.</summary>
    public void DrawRenderer(MeshRenderer renderer, Material material, int subMesh = 0)
    {
        if (renderer.Mesh is { } mesh && subMesh < mesh.SubMeshCount)
            _commands.Add(
                new Command(_target, new DrawCall(mesh, mesh.GetSubMesh(subMesh), material, renderer.Node.LocalToWorld))
            );
    }

    /// <summary>Runs the commands at once, with the values that their materials hold now.</summary>
    public void Execute()
    {
        var system = World.Get<RenderSystem>();
        var startedAt = StepProfile.Now();
        foreach (var command in _commands)
        {
            system.Device.SetTarget(command.Target);
            system.Draw(command.Call);
        }
        system.ChargePass(typeof(CommandBuffer), Name, startedAt);
    }

    public void Clear() => _commands.Clear();

    private readonly record struct Command(RenderTexture? Target, DrawCall Call);
}
