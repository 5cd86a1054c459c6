/*
 * Pins down the conventions of rotations, directions and node hierarchies: angles in degrees, +Z
 * forward and +X right. Results are compared by distance, because the trigonometry leaves rounding
 * errors.
 */
namespace Overpaint.Engine.Tests.Maths;

public class RotationTests : WorldTest
{
    /// <summary>
    /// A pitch of 90 is the case where yaw and roll turn about the same axis, and it must still
    /// read back as yaw 30, roll 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(60, 270, 0)]
    [InlineData(340, 123, 45)]
    [InlineData(90, 30, 0)]
    public void Euler_angles_read_back_as_written(float x, float y, float z) =>
        AssertNear(new(x, y, z), Quaternion.Euler(x, y, z).EulerAngles, 0.05f);

    [Fact]
    public void Looking_toward_minus_x_has_plus_z_on_the_right() =>
        AssertNear(Vector3.Forward, Quaternion.LookRotation(new(-1, -2, 0)) * Vector3.Right);

    [Fact]
    public void Zero_has_no_direction()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_pose_when_it_leaves()
    {
        var parent = new Node("parent") { LocalScale = new(2) };
        var child = parent.Child("child", Vector3.Forward);
        AssertNear(new(0, 0, 2), child.Position);

        // The yaw of 90 turns +Z into +X, so the child's offset of 1, scaled by 2, lands at (2, 1,
        // 0). Detaching must keep that world pose.
        parent.SetPose(Vector3.Up, Quaternion.Euler(0, 90, 0));
        child.SetParent(null);
        AssertNear(new(2, 1, 0), child.Position);
        AssertNear(Vector3.Right, child.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected} but got {actual}.");
}
