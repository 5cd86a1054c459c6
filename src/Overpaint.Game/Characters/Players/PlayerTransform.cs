namespace Overpaint.Game.Characters.Players;

/// <summary>The player's place read live, where <see cref="CharacterTransform"/> holds this frame's copy.</summary>
public sealed class PlayerTransform : Component
{
    public Vector3 Position => Node.Position;
    public Quaternion Rotation => Node.Rotation;
    public Vector3 Scale => Node.LocalScale;
    public Vector3 Forward => Node.Forward;

    public void AddPosition(Vector3 direction) => Node.Position += direction;
}
