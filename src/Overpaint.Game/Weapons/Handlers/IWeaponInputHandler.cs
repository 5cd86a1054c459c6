namespace Overpaint.Game.Weapons.Handlers;

/// <summary>Maps drags of the aim stick onto one weapon's operations.</summary>
public interface IWeaponInputHandler
{
    void Enable();
    void Disable();
    void OnStartDrag();

    /// <summary>Every dragging frame, with the stick's offset inside the unit circle.</summary>
    void OnDrag(Vector2 offset);

    void OnStopDrag();
}
