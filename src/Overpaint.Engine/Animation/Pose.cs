namespace Overpaint.Engine.Animation;

/// <summary>One of the nine numbers of a node's local transform.</summary>
internal enum Channel
{
    MoveX,
    MoveY,
    MoveZ,
    TurnX,
    TurnY,
    TurnZ,
    ScaleX,
    ScaleY,
    ScaleZ,
}

/// <summary>
/// Mixes clips for the nodes below a root and writes the result to them. It keeps differences from the rest pose,
/// so a clip with nothing to say about a node pulls it toward rest. What no bound clip animates is never written.
/// </summary>
internal sealed class Pose(Node root)
{
    private readonly List<Joint> _joints = [];
    private readonly Dictionary<Clip, Joint[]> _jointsOfCurves = [];

    /// <summary>Finds the clip's nodes. A node's transform when it is first bound is its rest pose.</summary>
    public void Bind(Clip clip)
    {
        if (_jointsOfCurves.ContainsKey(clip))
            return;

        var joints = new Joint[clip.NodeCurves.Count];
        for (var i = 0; i < joints.Length; i++)
        {
            var (name, channel, _) = clip.NodeCurves[i];
            var node =
                (name.Length == 0 ? root : root.FindChild(name))
                ?? throw new InvalidOperationException($"Clip '{clip.Name}' finds no '{name}' below '{root.Name}'.");
            joints[i] = JointOf(node);
            joints[i].Moves |= channel <= Channel.MoveZ;
            joints[i].Turns |= channel is >= Channel.TurnX and <= Channel.TurnZ;
            joints[i].Scales |= channel >= Channel.ScaleX;
        }
        _jointsOfCurves.Add(clip, joints);
    }

    /// <summary>Returns a node to its rest rotation in every pose, so that code can turn it afresh each frame.</summary>
    public void BindRotation(Node node) => JointOf(node).Turns = true;

    public void Mix(Clip clip, float time, float weight)
    {
        var joints = _jointsOfCurves[clip];
        for (var i = 0; i < joints.Length; i++)
        {
            var (_, channel, keys) = clip.NodeCurves[i];
            var atRest = channel >= Channel.ScaleX ? 1 : 0;
            joints[i].Offsets[(int)channel] += (ClipKey.Evaluate(keys, time) - atRest) * weight;
        }

        // A plain number has no rest value to blend from, so the clip that counts most sets it.
        if (weight < 0.5f)
            return;
        foreach (var (set, keys) in clip.FloatCurves)
            set(ClipKey.Evaluate(keys, time));
    }

    /// <summary>Writes what has been mixed to the nodes and starts an empty mix.</summary>
    public void Apply()
    {
        foreach (var joint in _joints)
        {
            if (joint.Moves)
                joint.Node.LocalPosition = joint.RestPosition + joint.Read(Channel.MoveX);
            if (joint.Turns)
                joint.Node.LocalRotation = joint.RestRotation * Quaternion.Euler(joint.Read(Channel.TurnX));
            if (joint.Scales)
                joint.Node.LocalScale = Vector3.One + joint.Read(Channel.ScaleX);
            Array.Clear(joint.Offsets);
        }
    }

    private Joint JointOf(Node node)
    {
        foreach (var joint in _joints)
        {
            if (joint.Node == node)
                return joint;
        }
        _joints.Add(new Joint(node));
        return _joints[^1];
    }

    private sealed class Joint(Node node)
    {
        public readonly Node Node = node;
        public readonly Vector3 RestPosition = node.LocalPosition;
        public readonly Quaternion RestRotation = node.LocalRotation;
        public readonly float[] Offsets = new float[(int)Channel.ScaleZ + 1];
        public bool Moves;
        public bool Turns;
        public bool Scales;

        public Vector3 Read(Channel x) => new(Offsets.AsSpan((int)x, 3));
    }
}
