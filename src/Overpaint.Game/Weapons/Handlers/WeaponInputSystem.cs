using Overpaint.Game.Characters.Controls;

namespace Overpaint.Game.Weapons.Handlers;

/// <summary>Watches the aim stick, and tells the player's weapon when a drag starts, goes on and ends.</summary>
public sealed class WeaponInputSystem : Component
{
    private static WeaponInputSystem? _current;

    private readonly List<IWeaponInputHandler> _currentInputHandlers = [];
    private bool _isDrag;

    public KorvJoystick FightJoystick { get; set; } = null!;

    public static WeaponInputSystem Current =>
        _current ?? throw new InvalidOperationException("Weapon Input System is not initialized!");

    public static void AddHandler(IWeaponInputHandler handler)
    {
        if (_current is not null && !_current._currentInputHandlers.Contains(handler))
            _current._currentInputHandlers.Add(handler);
    }

    public static void RemoveHandler(IWeaponInputHandler handler) => _current?._currentInputHandlers.Remove(handler);

    protected override void OnCreate() => _current = this;

    protected override void OnUpdate()
    {
        // With nobody listening the edges wait, so a stick pressed or let go under the paint counts on surfacing.
        if (_currentInputHandlers.Count == 0)
            return;

        var isStartDrag = FightJoystick.IsMove && !_isDrag;
        var isStopDrag = !FightJoystick.IsMove && _isDrag;
        _isDrag = FightJoystick.IsMove;

        for (var i = 0; i < _currentInputHandlers.Count; i++)
        {
            var handler = _currentInputHandlers[i];
            if (isStartDrag)
                handler.OnStartDrag();
            if (_isDrag)
                handler.OnDrag(FightJoystick.Movement);
            if (isStopDrag)
                handler.OnStopDrag();
            isStartDrag = isStopDrag = false;
        }
    }
}
