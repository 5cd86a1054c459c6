using Overpaint.Game.Weapons.Looks;

namespace Overpaint.Game.Characters.Players;

/// <summary>Passes the selected look on to a gun's renderer.</summary>
public sealed class PlayerGun : Component
{
    public required GunRenderer GunRenderer { get; init; }

    public void SetSelected() => GunRenderer.SetSelected();

    public void SetUnSelected() => GunRenderer.SetUnSelected();
}
