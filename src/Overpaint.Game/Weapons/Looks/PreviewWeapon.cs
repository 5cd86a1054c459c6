namespace Overpaint.Game.Weapons.Looks;

/// <summary>A gun that is only for show, with the grips for the hands that hold it.</summary>
public sealed class PreviewWeapon : Component
{
    public required Node Left { get; init; }
    public required Node Right { get; init; }
}
