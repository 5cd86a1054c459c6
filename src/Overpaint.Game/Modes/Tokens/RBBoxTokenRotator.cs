/*
 * Turns its node about the vertical axis while Rotate is set, and draws a new random heading each
 * time it is enabled.
 */
namespace Overpaint.Game.Modes.Tokens;

/// <summary>Spins a token, from a random heading.</summary>
public sealed class RBBoxTokenRotator : Component
{
    private const float FullTurn = 360f;

    private float _heading;

    /// <summary>Degrees per second.</summary>
    public float RotateSpeed { get; init; }
    public bool Rotate { get; init; } = true;

    protected override void OnEnable() => SetHeading(Rng.Decor.Range(0f, FullTurn));

    protected override void OnUpdate()
    {
        if (Rotate)
            SetHeading(_heading + Time.Delta * RotateSpeed);
    }

    private void SetHeading(float heading)
    {
        // The remainder keeps the heading within one turn: 350 plus 20 is stored as 10.
        _heading = heading % FullTurn;
        Node.LocalEulerAngles = new Vector3(0f, _heading, 0f);
    }
}
