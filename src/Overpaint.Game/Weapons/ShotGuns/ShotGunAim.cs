using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Weapons.ShotGuns;

/// <summary>The cone on the floor that shows where the player's pellets will fall. Its shader cuts it from a disc.</summary>
public sealed class ShotGunAim : Component
{
    private static readonly PropertyId Centre = new("_Centre");
    private static readonly PropertyId Direction = new("_Direction");

    public required MeshRenderer AimRenderer { get; init; }

    public void ShowAim(Vector3 position, Vector3 direction)
    {
        AimRenderer.Node.SetActive(true);
        UpdateAim(position, direction);
    }

    public void UpdateAim(Vector3 position, Vector3 direction)
    {
        AimRenderer.Node.Position = position;
        AimRenderer.Material.Set(Centre, position);
        AimRenderer.Material.Set(Direction, direction);
    }

    public void HideAim() => AimRenderer.Node.SetActive(false);
}
