/*
 * Sets the wobble that Liquid holds from two sine waves of the game clock.
 */
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Modes.Towers;

/// <summary>Keeps the paint in a tower's tank sloshing.</summary>
public sealed class TowerPaintAnimator : Liquid
{
    private const float CrossWobbleRatio = -1.5f;

    public float MaxWobble { get; init; }
    public float Speed { get; init; }

    protected override void OnUpdate()
    {
        _wobbleAmountX = MaxWobble * MathF.Sin(Time.Now * Speed);
        // With a Speed of 2, this wave runs at 3 radians a second, in the opposite sense.
        _wobbleAmountZ = MaxWobble * MathF.Sin(Time.Now * Speed * CrossWobbleRatio);
        UpdateProps();
    }
}
