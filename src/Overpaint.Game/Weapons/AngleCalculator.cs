namespace Overpaint.Game.Weapons;

/// <summary>Turns a height difference into a gun's pitch.</summary>
public static class AngleCalculator
{
    // Nearer than this, the smallest step would swing the gun wildly.
    private const float _minDistance = 4;

    /// <summary>Degrees from the character to the enemy, positive upward.</summary>
    public static float GetAngle(Vector3 charcterPos, Vector3 enemyPos)
    {
        var offset = enemyPos - charcterPos;
        var distance = offset.IgnoreY().Length();
        return distance < _minDistance ? 0 : float.RadiansToDegrees(MathF.Atan(offset.Y / distance));
    }
}
