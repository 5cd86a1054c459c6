namespace Overpaint.Game.Modes.Tokens;

/// <summary>The patch of floor on which a loot box's token lands.</summary>
public sealed class TokenDropPoint : Component
{
    public float Radius { get; init; }

    /// <summary>The top of the arc above <see cref="StartPoint"/>.</summary>
    public float DropHeight { get; init; }
    public required Node StartPoint { get; init; }

    /// <summary>Each read draws a new landing point.</summary>
    public TokenDropData TokenDropData => new(StartPosition.Y + DropHeight, StartPosition, EndPosition);

    public float MaxHight => Node.Position.Y + DropHeight;
    public Vector3 StartPosition => StartPoint.Position;

    public Vector3 EndPosition
    {
        get
        {
            var offset = Rng.Game.InsideUnitCircle * Radius;
            return Node.Position + new Vector3(offset.X, 0f, offset.Y);
        }
    }
}
