namespace Overpaint.Game.Characters.Looks;

/// <summary>Keeps its node upright and unturned, whatever its parent does.</summary>
public sealed class RotateDefalult : Component
{
    protected override void OnUpdate() => Node.Rotation = Quaternion.Identity;
}
