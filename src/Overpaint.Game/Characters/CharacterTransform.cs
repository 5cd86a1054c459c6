namespace Overpaint.Game.Characters;

/// <summary>Where a character is this frame, and how fast it moves over the ground.</summary>
public sealed class CharacterTransform : Component
{
    private const float VelocityScale = 10;

    private Vector3 _previousPosition;
    private Vector3 _currentPosition;

    /// <summary>Ten times the last frame's horizontal step, so 6 units a second has length 1.</summary>
    public Vector3 Velocity { get; private set; }
    public float Magnitude { get; private set; }
    public Vector3 Position => _currentPosition;
    public Quaternion Rotation => Node.Rotation;
    public Vector3 Forvard => Node.Forward;

    protected override void OnCreate() => _previousPosition = Node.Position.IgnoreY();

    protected override void OnUpdate()
    {
        _currentPosition = Node.Position;
        var flat = _currentPosition.IgnoreY();
        Velocity = (flat - _previousPosition) * VelocityScale;
        Magnitude = Velocity.Length();
        _previousPosition = flat;
    }

    /// <summary>Jumps to a point without the jump counting as speed.</summary>
    public void SetPosition(Vector3 position)
    {
        Node.Position = position;
        _previousPosition = position.IgnoreY();
        _currentPosition = position;
    }

    public void SetRotation(Quaternion rotation) => Node.Rotation = rotation;

    public void SetScale(Vector3 scale) => Node.LocalScale = scale;

    public void AddPosition(Vector3 direction) => Node.Position += direction;
}
