namespace Overpaint.Engine.Rendering;

/// <summary>Draws a jointed mesh in one call: each vertex follows one bone.</summary>
public sealed class SkinnedRenderer(Mesh? mesh, params Material[] materials) : MeshRenderer(mesh, materials)
{
    public const int MaxBones = 24;

    private Node[] _bones = [];
    private Matrix4x4[] _bindPoses = [];
    private Matrix4x4[] _pose = [];

    /// <summary>The bones, which must stand in the pose that the mesh is modelled in when they are given.</summary>
    public Node[] Bones
    {
        get => _bones;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Length, MaxBones);
            _bones = value;
            _pose = new Matrix4x4[value.Length];
            _bindPoses = new Matrix4x4[value.Length];
            for (var i = 0; i < value.Length; i++)
                Matrix4x4.Invert(value[i].LocalToWorld, out _bindPoses[i]);

            // In an object initialiser there is no node yet; attaching finishes the job.
            if (Node is not null)
                BindToNode();
        }
    }

    /// <summary>Limbs swing out of the rest pose's box, so it is doubled.</summary>
    public override Bounds LocalBounds => Bounds.Around(base.LocalBounds.Center, base.LocalBounds.Size * 2);

    private protected override void OnAttach() => BindToNode();

    public override void Submit(DrawList list)
    {
        for (var i = 0; i < _bones.Length; i++)
            _pose[i] = _bindPoses[i] * _bones[i].LocalToWorld;
        Submit(list, _bones.Length > 0 ? _pose : null);
    }

    private void BindToNode()
    {
        for (var i = 0; i < _bones.Length; i++)
            _bindPoses[i] = Node.LocalToWorld * _bindPoses[i];
    }
}
