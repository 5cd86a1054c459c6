namespace Overpaint.Game.Modes.Tokens;

/// <summary>The arc along which a token falls. <paramref name="MaxHeight"/> is the world height of its top.</summary>
public readonly record struct TokenDropData(float MaxHeight, Vector3 StartPosition, Vector3 EndPosition);
