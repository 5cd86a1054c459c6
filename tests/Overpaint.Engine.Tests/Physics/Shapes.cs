/*
 * Creates nodes with colliders for the tests that import this class statically, and compares
 * positions with a tolerance. Box and Floor both start from At, so each collider gets a node of
 * its own that a test can move, switch off or destroy.
 */
using Overpaint.Engine.Physics;

namespace Overpaint.Engine.Tests.Physics;

/// <summary>Scenery for the physics and navigation tests.</summary>
internal static class Shapes
{
    public static Node At(Vector3 position) => new("Thing") { Position = position };

    /// <summary>
    /// The tilt is in degrees about z, and a positive one raises the +x end.
    /// </summary>
    public static BoxCollider Box(Vector3 centre, Vector3 size, float tilt = 0)
    {
        var node = At(centre);
        node.Rotation = Quaternion.Euler(0, 0, tilt);
        return node.Add(new BoxCollider { Size = size });
    }

    /// <summary>A square of two triangles at height 0.</summary>
    public static MeshCollider Floor(float half = 30) =>
        At(Vector3.Zero)
            .Add(
                new MeshCollider
                {
                    Vertices = [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half)],
                    Indices = [0, 1, 2, 0, 2, 3],
                }
            );

    /// <summary>
    /// A position that is not a number also fails, since its distance compares as false.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}");
}
