namespace Overpaint.Engine.Rendering;

/// <summary>Draws into render textures, recorded now and run on demand, outside any camera.</summary>
public sealed class CommandBuffer(string name)
{
    private readonly List<Command> _commands = [];
    private readonly List<(int Start, int Count)> _runs = [];
    private RenderTexture? _target;

    public string Name { get; } = name;

    public void SetRenderTarget(RenderTexture? target) => _target = target;

    /// <summary>
    /// Draws a renderer's mesh where it stands, with another material. With <paramref name="within"/>, a box of the
    /// world, it draws only the runs of triangles that may reach that box: all that a pass which clips to the box
    /// needs, and far less work for a large surface.
    /// </summary>
    public void DrawRenderer(MeshRenderer renderer, Material material, int subMesh = 0, Bounds? within = null)
    {
        if (renderer.Mesh is not { } mesh || subMesh >= mesh.SubMeshCount)
            return;
        var transform = renderer.Node.LocalToWorld;
        var range = mesh.GetSubMesh(subMesh);
        if (within is not { } region || !Matrix4x4.Invert(transform, out var toMesh))
        {
            _commands.Add(new Command(_target, new DrawCall(mesh, range, material, transform)));
            return;
        }

        TriangleRuns.Find(mesh, subMesh, new OverlapTest(region.Transform(toMesh)), _runs);
        foreach (var run in _runs)
            _commands.Add(new Command(_target, new DrawCall(mesh, run, material, transform)));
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
