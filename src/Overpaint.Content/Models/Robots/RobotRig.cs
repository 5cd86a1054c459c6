using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using static Overpaint.Content.Models.Robots.RobotBone;

namespace Overpaint.Content.Models.Robots;

/// <summary>The robot's skeleton and proportions, in the model's space: feet at the origin, facing +z.</summary>
public static class RobotRig
{
    public const float DomeRadius = 1.25f;
    public const float EyeSpacing = 0.37f;

    /// <summary>
    /// Aiming turns the spine by an angle about x and by 0.675 of it about z. With the spine set at this yaw
    /// (the arc tangent of 0.675), the two add up to a plain nod.
    /// </summary>
    private const float SpineYaw = 34;

    /// <summary>The face sits a little above the dome's equator, so that it shows to a camera overhead.</summary>
    private const float FaceLift = 0.2f;

    public static readonly Vector3 DomeCentre = new(0, 3.45f, 0);
    public static readonly Vector3 Shoulder = new(0.88f, 1.98f, 0.05f);
    public static readonly Vector3 Elbow = new(1.27f, 1.58f, 0);
    public static readonly Vector3 Wrist = new(1.42f, 1.08f, 0.2f);
    public static readonly Vector3 Ankle = new(0.47f, 0.35f, 0);

    private static readonly (string Name, string? Parent, Vector3 At)[] Bones =
    [
        (Stance, null, Vector3.Zero),
        (LeftFoot, Stance, Mirrored(Ankle)),
        (RightFoot, Stance, Ankle),
        (Hips, Stance, new(0, 1, 0)),
        (Chest, Hips, new(0, 1.3f, 0)),
        (Pack, Chest, new(0, 1.8f, -1)),
        (Head, Chest, new(0, 2.4f, 0)),
        (LeftEye, Head, OnFace(new(-EyeSpacing, 0, 0.12f))),
        (RightEye, Head, OnFace(new(EyeSpacing, 0, 0.12f))),
        (Smiles, Head, OnFace(Vector3.Zero)),
        (LeftArm, Chest, Mirrored(Shoulder)),
        (LeftForearm, LeftArm, Mirrored(Elbow)),
        (LeftHand, LeftForearm, Mirrored(Wrist)),
        (RightArm, Chest, Shoulder),
        (RightForearm, RightArm, Elbow),
        (RightHand, RightForearm, Wrist),
    ];

    /// <summary>Makes the bones below <paramref name="root"/>, in the order in which the meshes number them.</summary>
    public static Node[] Build(Node root, out Node spine)
    {
        var nodes = new Node[Bones.Length];
        for (var i = 0; i < nodes.Length; i++)
        {
            var (name, parent, at) = Bones[i];
            nodes[i] = parent is null ? root.Child(name, at) : nodes[IndexOf(parent)].Child(name, at - PlaceOf(parent));
        }

        var chest = nodes[IndexOf(Chest)];
        var mount = nodes[IndexOf(Hips)].Child("Spine mount", chest.LocalPosition);
        mount.LocalEulerAngles = new(0, SpineYaw, 0);
        spine = mount.Child("Spine");
        chest.SetParent(spine, keepWorldPose: false);
        chest.LocalPosition = Vector3.Zero;
        chest.LocalEulerAngles = new(0, -SpineYaw, 0);
        return nodes;
    }

    /// <summary>Where a bone stands in the rest pose.</summary>
    public static Vector3 PlaceOf(string bone) => Bones[IndexOf(bone)].At;

    /// <summary>Wraps a point of a flat face around the front of the dome; z is its height above the glass.</summary>
    public static Vector3 OnFace(Vector3 point)
    {
        var (yaw, pitch) = (point.X / DomeRadius, (point.Y + FaceLift) / DomeRadius);
        var way = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        return DomeCentre + way * (DomeRadius + point.Z);
    }

    /// <summary>The shapes added next follow this bone.</summary>
    public static MeshBuilder On(this MeshBuilder builder, string bone)
    {
        builder.Bone = IndexOf(bone);
        return builder;
    }

    /// <summary>The mesh, or for a set of outline meshes the mesh of its outlines.</summary>
    public static Mesh Finished(this MeshBuilder builder, string name, bool isOutline) =>
        isOutline ? builder.BuildOutline($"{name} outline") : builder.Build(name);

    /// <summary>Adds a shape to a right-hand bone and its reflection to the left-hand one.</summary>
    public static MeshBuilder AddPair(
        this MeshBuilder builder,
        string right,
        string left,
        Shape shape,
        Color color,
        Finish finish = Finish.Matte,
        bool outlined = true
    ) =>
        builder
            .On(right)
            .Add(shape, color, finish, outlined)
            .On(left)
            .Add(shape.Scaled(-1, 1, 1), color, finish, outlined);

    private static int IndexOf(string bone) => Array.FindIndex(Bones, entry => entry.Name == bone);

    private static Vector3 Mirrored(Vector3 point) => point with { X = -point.X };
}
