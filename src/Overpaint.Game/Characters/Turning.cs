namespace Overpaint.Game.Characters;

/// <summary>The eased turn that every character makes.</summary>
internal static class Turning
{
    /// <summary>Turns by one frame's share of the way; a zero direction means the world's forward.</summary>
    public static void TurnToward(this Node node, Vector3 direction, float speed) =>
        node.TurnToward(Quaternion.LookRotation(direction), speed);

    public static void TurnToward(this Node node, Quaternion rotation, float speed) =>
        node.Rotation = Quaternion.Lerp(node.Rotation, rotation, Scalar.Clamp01(Time.Delta * speed));
}
