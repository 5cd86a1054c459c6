namespace Overpaint.Game.Modes;

/// <summary>How the player did in a match, as reported at its finish.</summary>
public readonly record struct MatchScore(int Kills, int Deaths, int Tokens = 0, int Boxes = 0, int Place = 1);
