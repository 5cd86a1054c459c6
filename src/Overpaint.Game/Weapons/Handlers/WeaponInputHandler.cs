namespace Overpaint.Game.Weapons.Handlers;

/// <summary>A handler that listens to the <see cref="WeaponInputSystem"/> while its weapon is active.</summary>
public abstract class WeaponInputHandler : IWeaponInputHandler
{
    public void Enable() => WeaponInputSystem.AddHandler(this);

    public void Disable() => WeaponInputSystem.RemoveHandler(this);

    public abstract void OnStartDrag();

    public virtual void OnDrag(Vector2 offset) { }

    public virtual void OnStopDrag() { }
}
