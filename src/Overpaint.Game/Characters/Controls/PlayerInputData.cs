namespace Overpaint.Game.Characters.Controls;

/// <summary>The two sticks and the swim button, as the rest of the game reads them.</summary>
public sealed class PlayerInputData : Component
{
    private bool _isMoveHintEnable;
    private bool _isRotateHintEnable;
    private bool _isSwimHintEnable;

    public static PlayerInputData Current { get; private set; } = null!;

    public required KorvJoystick MoveJoystick { get; init; }
    public required KorvJoystick RotateJoystick { get; init; }
    public required KorvButton SwimButton { get; init; }
    public required Node MoveHint { get; init; }
    public required Node RotateHint { get; init; }
    public required Node SwimHint { get; init; }

    /// <summary>Of unit length or zero: the player's speed does not depend on how far the stick is pushed.</summary>
    public Vector2 MoveValue => MoveJoystick.Movement.Normalized;
    public Vector2 RotateValue => RotateJoystick.Movement.Normalized;
    public bool IsMove => MoveJoystick.IsMove;
    public bool IsRotate => RotateJoystick.IsMove;
    public bool IsSwim => SwimButton.IsTouch;

    /// <summary>The match camera looks toward -x, so up the screen is -x and right is +z.</summary>
    public static Vector3 ToWorld(Vector2 stick) => new(-stick.Y, 0, stick.X);

    public static Vector2 ToStick(Vector3 direction) => new(direction.Z, -direction.X);

    public void Init()
    {
        Current = this;
        MoveJoystick.Init();
        RotateJoystick.Init();
        DisableInput();
    }

    protected override void OnUpdate()
    {
        MoveHint.SetActive(_isMoveHintEnable && !IsMove);
        RotateHint.SetActive(_isRotateHintEnable && !IsRotate);
        SwimHint.SetActive(_isSwimHintEnable && !IsSwim);
    }

    public void EnabaleInput()
    {
        Node.SetActive(true);
        MoveJoystick.CheckPositions();
        RotateJoystick.CheckPositions();
        ToDefault();
    }

    public void DisableInput()
    {
        Node.SetActive(false);
        RotateJoystick.DisableClick();
        ToDefault();
    }

    public void ToDefault()
    {
        MoveJoystick.ToDefault();
        RotateJoystick.ToDefault();
        SwimButton.ToDefault();
    }

    /// <summary>Sets what a tap on the aim stick does.</summary>
    public void OnClickFight(Action onClickFight) => RotateJoystick.OnClick(onClickFight);

    public void EnableMoveHint(bool enable) => SetHint(MoveHint, _isMoveHintEnable = enable);

    public void EnableRotateHint(bool enable) => SetHint(RotateHint, _isRotateHintEnable = enable);

    public void EnableSwimHint(bool enable) => SetHint(SwimHint, _isSwimHintEnable = enable);

    private static void SetHint(Node hint, bool enable)
    {
        if (!enable)
            hint.SetActive(false);
    }
}
