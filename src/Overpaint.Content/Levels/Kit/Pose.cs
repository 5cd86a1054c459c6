/*
 * Carries points, shapes and child nodes from a thing's own axes into the space around it, turning
 * first and moving second.
 */
using Overpaint.Engine.Modelling;

namespace Overpaint.Content.Levels.Kit;

/// <summary>Where something stands in a level, and how it is turned.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    /// <summary>
    /// The left factor applies first, which matches Position + Rotation * v in Place.
    /// </summary>
    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public Vector3 Place(float x, float y, float z) => Position + Rotation * new Vector3(x, y, z);

    public Shape Place(Shape shape) => shape.Transformed(Matrix);

    public Node Child(Node parent, string name)
    {
        var node = parent.Child(name, Position);
        node.LocalRotation = Rotation;
        return node;
    }
}
