namespace Overpaint.Game.Weapons.Pistols.Tube;

/// <summary>A point on the tube's centre line, with the way the line runs there and the tube's radius.</summary>
public record struct PathPoint(Vector3 Position, Vector3 Direction, float Scale);
