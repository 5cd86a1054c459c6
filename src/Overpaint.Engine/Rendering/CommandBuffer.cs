namespace Overpaint.Engine.Rendering;

/// <summary>Draws into render textures, recorded now and run on demand, outside any camera.</summary>
public sealed class CommandBuffer(string name)
{
    private const int MergedGap = 2;

    private readonly List<Command> _commands = [];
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

        // Runs a block or two apart are drawn as one, since every draw has a cost of its own.
        const int BlockIndices = Mesh.TrianglesPerBlock * 3;
        var near = region.Transform(toMesh);
        var blocks = mesh.GetTriangleBlocks(subMesh);
        var (first, last) = (-1, -1);
        for (var i = 0; i <= blocks.Length; i++)
        {
            var touches = i < blocks.Length && blocks[i].Overlaps(near);
            if (touches && first >= 0 && i - last <= MergedGap + 1)
                last = i;
            else if (touches || i == blocks.Length)
            {
                if (first >= 0)
                {
                    var start = range.Start + first * BlockIndices;
                    var end = Math.Min(range.Start + (last + 1) * BlockIndices, range.Start + range.Count);
                    _commands.Add(new Command(_target, new DrawCall(mesh, (start, end - start), material, transform)));
                }
                (first, last) = (i, i);
            }
        }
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
