namespace Overpaint.Engine.Animation;

/// <summary>Two bones and a tip, each the child of the one before, that bend to put the tip on a goal.</summary>
public sealed class Limb
{
    private const float Tiny = 1e-4f;

    private readonly (Node Upper, Node Lower, Node Tip)? _bones;
    private readonly Vector3 _lowerRest;
    private readonly Vector3 _tipRest;

    public Limb(Node upper, Node lower, Node tip)
    {
        _bones = (upper, lower, tip);
        _lowerRest = lower.LocalPosition;
        _tipRest = tip.LocalPosition;
    }

    private Limb() { }

    /// <summary>The limb of a rig that has none; it reaches for nothing.</summary>
    public static Limb None { get; } = new();

    /// <summary>The side to which the elbow points, in the space of the upper bone's parent.</summary>
    public Vector3 Bend { get; init; } = -Vector3.UnitY;

    /// <summary>How many times its own length the limb may grow to get to a far goal.</summary>
    public float MaxStretch { get; init; } = 1;

    /// <summary>Puts the tip at a world position and rotation, or as near as the limb gets. It holds for this frame.</summary>
    public void Reach(Vector3 position, Quaternion rotation)
    {
        // Solved in the shoulder's parent's space, where lengths hold however the model is scaled or squashed.
        // A model scaled away to nothing has no such space, and nothing to show either.
        if (_bones is not var (upper, lower, tip) || !Matrix4x4.Invert(upper.Parent!.LocalToWorld, out var toLocal))
            return;
        var toGoal = Vector3.Transform(position, toLocal) - upper.LocalPosition;
        var distance = toGoal.Length();
        if (!float.IsFinite(distance) || distance < Tiny)
            return;

        var stretch = Math.Clamp(distance / (_lowerRest.Length() + _tipRest.Length()), 1, MaxStretch);
        var (a, b) = (_lowerRest.Length() * stretch, _tipRest.Length() * stretch);
        var along = toGoal / distance;
        var span = Math.Clamp(distance, MathF.Abs(a - b) + Tiny, a + b);

        // The law of cosines places the elbow along the line to the goal; the rest of the upper bone goes aside.
        var forward = (a * a - b * b + span * span) / (2 * span);
        var aside = (Bend - along * Vector3.Dot(Bend, along)).Normalized;
        var elbow = along * forward + aside * MathF.Sqrt(MathF.Max(a * a - forward * forward, 0));

        upper.LocalRotation = Quaternion.FromTo(_lowerRest, elbow);
        lower.LocalRotation = Quaternion.FromTo(
            _tipRest,
            Quaternion.Conjugate(upper.LocalRotation) * (along * span - elbow)
        );
        upper.LocalScale = new Vector3(stretch);
        tip.LocalScale = new Vector3(1 / stretch);
        tip.Rotation = rotation;
    }

    internal void Bind(Pose pose)
    {
        if (_bones is not var (upper, lower, tip))
            return;
        pose.BindRotation(upper);
        pose.BindRotation(lower);
        pose.BindRotation(tip);
    }

    /// <summary>Takes back the stretch of the frame before.</summary>
    internal void Relax()
    {
        if (_bones is var (upper, _, tip))
            upper.LocalScale = tip.LocalScale = Vector3.One;
    }
}
