namespace Overpaint.Content.Levels.Kit;

/// <summary>A side of a platform. East is +x, toward the camera; north is +z, to its right.</summary>
public enum Side
{
    East,
    North,
    West,
    South,
}
