using Overpaint.Engine.Input;
using Overpaint.Engine.Physics;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Weapons.Launchers;

namespace Overpaint.Game.Characters.Controls;

/// <summary>The mouse, as one more finger on the aim stick: the left button drags it toward the pointer, the right taps it.</summary>
public sealed class FightKeyboard : Component
{
    /// <summary>Shots fly at about this height, so this is where the pointer is taken to be.</summary>
    public const float GunHeight = 1.8f;

    /// <summary>Even the shortest click drags this long, which lets the player turn before the release fires.</summary>
    private const float ShortestDrag = 0.12f;

    /// <summary>A stick pushed by nothing would point nowhere.</summary>
    private const float LeastReach = 0.01f;
    private const float FullReachDistance = 16;
    private const float PointerRayLength = 300;

    private static readonly LayerMask Floors = LayerMask.Of(Layers.PaintablePlatform);

    private bool _isHolding;
    private float _heldSince;

    public required KorvJoystick Joystick { get; init; }
    public Player Player { get; set; } = null!;

    // Ahead of every update, so that the player answers in this very step.
    protected override void OnPhysicsStep()
    {
        _isHolding &= Joystick.IsHold;
        if (Mouse.WasPressed(MouseButton.Right) && TryPress())
            Joystick.OnPointerUp();
        if (Mouse.WasPressed(MouseButton.Left) && TryPress())
            (_isHolding, _heldSince) = (true, Time.UnscaledNow);
        if (!_isHolding)
            return;

        if (Mouse.IsHeld(MouseButton.Left) || Time.UnscaledNow - _heldSince < ShortestDrag)
            Joystick.Push(PushTowardPointer());
        else
            Joystick.OnPointerUp();
    }

    /// <summary>A click on a button belongs to the button. The sticks' own fields are just floor to the mouse.</summary>
    private bool TryPress() =>
        (Ui.HitTest(Mouse.Position) is not { } hit || hit.Get<JoyTest>() is not null) && Joystick.TryPress();

    private Vector2 PushTowardPointer()
    {
        var launcher = Player.Weapon as Launcher;
        var offset = (PointerInWorld(onFloor: launcher is not null) - Player.Node.Position).IgnoreY();
        var reach = launcher?.AimOffsetFor(offset.Length()) ?? offset.Length() / FullReachDistance;
        var direction = offset.Normalized == Vector3.Zero ? Player.Node.Forward : offset.Normalized;
        return PlayerInputData.ToStick(direction) * Scalar.Clamp(reach, LeastReach, 1);
    }

    private Vector3 PointerInWorld(bool onFloor)
    {
        var ray = CamerasController.Cameras.LevelCamera.ScreenToRay(Mouse.Position);
        if (onFloor && Collisions.Raycast(ray.Origin, ray.Direction, out var hit, PointerRayLength, Floors))
            return hit.Point;

        // A pointer on or above the horizon still points somewhere far ahead.
        var drop = ray.Origin.Y - Player.Node.Position.Y - (onFloor ? 0 : GunHeight);
        var distance = ray.Direction.Y < 0 ? MathF.Min(drop / -ray.Direction.Y, PointerRayLength) : PointerRayLength;
        return ray.Origin + ray.Direction * distance;
    }
}
