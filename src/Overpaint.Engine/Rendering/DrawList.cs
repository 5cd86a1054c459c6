using System.Runtime.InteropServices;

namespace Overpaint.Engine.Rendering;

/// <summary>A flat picture over the window, in pixels from the bottom left, sorted among the cameras by depth.</summary>
public interface IScreenLayer
{
    float Depth { get; }

    void Draw(Batch2D batch);
}

/// <summary>Gathers what one camera draws in one pass, and draws it in the right order.</summary>
public sealed class DrawList
{
    private static readonly PropertyId OutlineScale = "_OutlineScale";
    private static readonly PropertyId SecondOutlineScale = "_OutlineScale2";

    /// <summary>
    /// A picture is sent off in parts of this many draws, so that where drawing is done in software its workers start
    /// on the first part while the rest is still being prepared. A shadow map goes whole: it is small, and read at once.
    /// </summary>
    internal const int DrawsPerPart = 40;

    private readonly List<DrawCall> _calls = [];
    private readonly List<SortKey> _keys = [];
    private readonly List<InstanceGroup> _groups = [];
    private readonly List<(int Start, int Count)> _runs = [];
    private readonly Dictionary<Shader, int> _programRanks = [];
    private int _groupCount;
    private Matrix4x4 _worldToClip;
    private Frustum _frustum;
    private Vector3 _eye;
    private bool _isShadowPass;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Whether this pass draws a shadow map, where only depth counts.</summary>
    public bool IsShadowPass => _isShadowPass;

    public bool Sees(int layer) => Camera.CullingMask.Contains(layer);

    public bool Sees(Bounds bounds) => _frustum.Touches(bounds);

    /// <summary>Adds a call with its outlines. It is sorted by the distance to <paramref name="centre"/>.</summary>
    public void Add(DrawCall call, Vector3 centre, int sortOrder = 0) => Add(call, centre, sortOrder, Drawn.All);

    /// <summary>
    /// Adds a call whose outlines come from another mesh: <paramref name="hull"/> in place of the call's own
    /// mesh and indices. Its outlines are sorted with it.
    /// </summary>
    public void Add(DrawCall call, in DrawCall hull, Vector3 centre, int sortOrder = 0)
    {
        Add(call, centre, sortOrder, Drawn.Picture);
        if (!_isShadowPass)
            Add(hull, centre, sortOrder, Drawn.Outlines);
    }

    private void Add(DrawCall call, Vector3 centre, int sortOrder, Drawn drawn)
    {
        if (call.Indices.Count == 0)
            return;

        var queue = call.IgnoreDepth ? DrawQueue.Overlay : call.Material.Queue;
        var key = new SortKey(queue, sortOrder, SortDistance(queue, centre), 0);
        if (_isShadowPass)
        {
            // A shadow map keeps the nearest depth whatever the order, so its draws go together by program: each
            // change of program costs the renderer more than the depth test saves by drawing near things first.
            if (call.Material.Blend == Blend.Opaque)
                Append(call, ShaderPass.Shadow, key with { Order = ProgramRank(call) });
            return;
        }

        // Outlines follow their mesh, which then hides all but their rim.
        if ((drawn & Drawn.Picture) != 0)
            Append(call, ShaderPass.Main, key);
        if ((drawn & Drawn.Outlines) == 0)
            return;
        if (ValueOf(call, OutlineScale) > 0)
            Append(call, ShaderPass.Outline, key);
        if (ValueOf(call, SecondOutlineScale) > 0)
            Append(call, ShaderPass.SecondOutline, key);
    }

    /// <summary>
    /// Adds only the runs of a large mesh's triangles that the view may see, each as a call of its own. The vertex
    /// stage may push a vertex out by up to <paramref name="margin"/>, in the mesh's units.
    /// </summary>
    public void AddSeenRuns(DrawCall call, int subMesh, Vector3 centre, int sortOrder, float margin) =>
        AddSeenRuns(call, subMesh, centre, sortOrder, margin, Drawn.All);

    /// <summary>As <see cref="AddSeenRuns(DrawCall, int, Vector3, int, float)"/>, with outlines from the runs of
    /// <paramref name="hull"/>'s mesh.</summary>
    public void AddSeenRuns(DrawCall call, in DrawCall hull, int subMesh, Vector3 centre, int sortOrder, float margin)
    {
        AddSeenRuns(call, subMesh, centre, sortOrder, margin, Drawn.Picture);
        if (!_isShadowPass && subMesh < hull.Mesh.SubMeshCount)
            AddSeenRuns(hull, subMesh, centre, sortOrder, margin, Drawn.Outlines);
    }

    private void AddSeenRuns(DrawCall call, int subMesh, Vector3 centre, int sortOrder, float margin, Drawn drawn)
    {
        var test = new ViewTest(new Frustum(call.Transform * _worldToClip), margin);
        TriangleRuns.Find(call.Mesh, subMesh, test, _runs);
        foreach (var run in _runs)
            Add(call with { Indices = run }, centre, sortOrder, drawn);
    }

    /// <summary>Places a flat batch in the world, in the xy plane of a transform.</summary>
    public void Add(Batch2D batch, in Matrix4x4 transform, int sortOrder = 0, bool onTop = false)
    {
        for (var i = 0; i < batch.RunCount; i++)
            Add(batch.GetCall(i, transform, onTop), transform.Translation, sortOrder);
    }

    /// <summary>Adds copies of a mesh. All copies with one mesh and material become one draw, after other blended things.</summary>
    public void AddInstances(Mesh mesh, Material material, ReadOnlySpan<Instance> instances)
    {
        if (instances.IsEmpty)
            return;

        var group = GroupFor(mesh, material);
        Buffers.Reserve(ref group.Instances, group.Count + instances.Length);
        instances.CopyTo(group.Instances.AsSpan(group.Count));
        group.Count += instances.Length;
    }

    internal void Begin(Camera camera, in Matrix4x4 worldToClip, bool isShadowPass)
    {
        Camera = camera;
        _eye = camera.Node.Position;
        _worldToClip = worldToClip;
        _frustum = new Frustum(worldToClip);
        _isShadowPass = isShadowPass;
    }

    internal void Flush(RenderSystem system, Material? replacement)
    {
        for (var i = 0; i < _groupCount; i++)
        {
            var group = _groups[i];
            var call = new DrawCall(group.Mesh, group.Mesh.GetSubMesh(0), group.Material, Matrix4x4.Identity);
            Add(call with { Instances = group.Instances.AsMemory(0, group.Count) }, _eye);
        }

        var keys = CollectionsMarshal.AsSpan(_keys);
        keys.Sort();
        var drawn = 0;
        for (var i = 0; i < keys.Length; i++)
        {
            ref var call = ref CollectionsMarshal.AsSpan(_calls)[keys[i].Index];
            call.Material = replacement ?? call.Material;
            if (replacement is not null && call.Pass != ShaderPass.Main)
                continue;
            system.Draw(call);
            if (_isShadowPass)
                continue;

            // The ground goes off as soon as it is whole, so that its pixels are shaded while the rest is prepared.
            var endsGround =
                keys[i].Queue == DrawQueue.Ground && (i + 1 == keys.Length || keys[i + 1].Queue != DrawQueue.Ground);
            if (++drawn % DrawsPerPart == 0 || endsGround)
                system.Device.Flush();
        }

        _calls.Clear();
        _keys.Clear();
        _groupCount = 0;
    }

    /// <summary>
    /// Solid things go nearest first, so that what they hide fails the depth test before it is shaded, and blended
    /// things farthest first. The ground goes highest first: seen from above, a terrace or a wall hides the floor it
    /// stands on, and a floor drawn after it shades only what shows. Its centre may well be the farther one.
    /// </summary>
    private float SortDistance(DrawQueue queue, Vector3 centre)
    {
        if (queue == DrawQueue.Ground)
            return -centre.Y;
        var distance = Vector3.DistanceSquared(_eye, centre);
        return queue >= DrawQueue.Transparent ? -distance : distance;
    }

    /// <summary>The same number for every shadow of one shader with or without bones, in the order first seen.</summary>
    private int ProgramRank(in DrawCall call)
    {
        ref var rank = ref CollectionsMarshal.GetValueRefOrAddDefault(
            _programRanks,
            call.Material.Shader,
            out var isKnown
        );
        if (!isKnown)
            rank = _programRanks.Count;
        return rank * 2 + (call.Bones is null ? 0 : 1);
    }

    private static float ValueOf(in DrawCall call, PropertyId id) =>
        call.Overrides is { } block && block.TryGet(id, out var value) ? value.X : call.Material.GetFloat(id);

    private void Append(in DrawCall call, ShaderPass pass, SortKey key)
    {
        _keys.Add(key with { Index = _calls.Count });
        _calls.Add(call with { Pass = pass });
    }

    private InstanceGroup GroupFor(Mesh mesh, Material material)
    {
        for (var i = 0; i < _groupCount; i++)
        {
            if (_groups[i].Mesh == mesh && _groups[i].Material == material)
                return _groups[i];
        }

        if (_groupCount == _groups.Count)
            _groups.Add(new InstanceGroup { Mesh = mesh, Material = material });
        var group = _groups[_groupCount++];
        (group.Mesh, group.Material, group.Count) = (mesh, material, 0);
        return group;
    }

    [Flags]
    private enum Drawn
    {
        Picture = 1,
        Outlines = 2,
        All = Picture | Outlines,
    }

    private sealed class InstanceGroup
    {
        public required Mesh Mesh;
        public required Material Material;
        public Instance[] Instances = [];
        public int Count;
    }

    private readonly record struct SortKey(DrawQueue Queue, int Order, float Distance, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Queue != other.Queue ? Queue - other.Queue
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? Distance.CompareTo(other.Distance)
            : Index - other.Index;
    }
}
