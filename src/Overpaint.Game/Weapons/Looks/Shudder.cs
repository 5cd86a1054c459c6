namespace Overpaint.Game.Weapons.Looks;

/// <summary>The phase of a gun's repeating kick, which peaks twice in every turn.</summary>
public struct Shudder
{
    private float _time;

    /// <summary>Moves on by one frame at <paramref name="speed"/> radians a second, and returns the kick, 0 to 1.</summary>
    public float Advance(float speed) => MathF.Abs(AdvanceSigned(speed));

    /// <summary>As <see cref="Advance"/>, but swinging from -1 to 1.</summary>
    public float AdvanceSigned(float speed)
    {
        _time = MathF.Min(_time + Time.Delta * speed, MathF.Tau);
        var swing = MathF.Sin(_time);
        if (_time == MathF.Tau)
            _time = 0;
        return swing;
    }
}
