/*
 * Shows the line that the base class computes, switching the ribbon on with ShowAim and off with
 * HideAim.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Weapons.Snipers;

/// <summary>Draws the line for the player, in a colour that tells whether the rifle has reloaded.</summary>
public sealed class SniperRiflePlayerAim : SniperRifleAim
{
    public required RibbonLine Line { get; init; }
    public required Color ShootColor { get; init; }
    public required Color RechargeColor { get; init; }

    public override void ShowAim(float radius, bool canShoot)
    {
        Line.Enabled = true;
        // The base calls the virtual UpdateAim, so the override below sets colour, width and ends
        // at once.
        base.ShowAim(radius, canShoot);
    }

    public override void UpdateAim(float radius, bool canShoot)
    {
        // Has to come first, since it computes the two positions drawn below.
        base.UpdateAim(radius, canShoot);
        Line.Material.Color = canShoot ? ShootColor : RechargeColor;
        Line.StartWidth = radius;
        Line.SetPositions([StartPosition, EndPosition]);
    }

    public override void HideAim() => Line.Enabled = false;
}
