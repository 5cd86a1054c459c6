namespace Overpaint.Game.Core.Levels;

/// <summary>A patch of floor that bots roam to.</summary>
public sealed class MovePoint : Component
{
    private Vector3 _position;

    public float Radius { get; init; }
    public Vector3 Position => _position;

    protected override void OnEnable() => _position = Node.Position;
}
