/*
 * Eases its node towards one target rotation, the menu's or the shop's, unless the player is
 * dragging. The start and stop calls set the drag flag and OnRotate turns the node directly.
 * SetShopRotation and SetMenuRotation replace only the target, so the turn itself happens over
 * later updates.
 */
namespace Overpaint.Game.UI.Menu;

/// <summary>The turntable. The player spins it by dragging; let go, it eases back to face the camera.</summary>
public sealed class MenuCharacterRotator : Component
{
    private const float ReturnRate = 10;
    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them, so
    /// this leaves about 0.16 degrees.
    /// </summary>
    private const float AtRest = 0.999999f;

    private Quaternion _menuRotation;
    private Quaternion _shopRotation;
    private Quaternion _defaultRotation;
    private bool _isRotateByPlayer;

    public Vector3 InMenuRotation { get; init; }
    public Vector3 InShopRotation { get; init; }

    public bool IsRotateByPlayer => _isRotateByPlayer;

    protected override void OnCreate()
    {
        _shopRotation = Quaternion.Euler(InShopRotation);
        _menuRotation = Quaternion.Euler(InMenuRotation);
        _defaultRotation = _menuRotation;
        Node.LocalRotation = _menuRotation;
    }

    public void OnStartRotate() => _isRotateByPlayer = true;

    public void OnStopRotate() => _isRotateByPlayer = false;

    public void OnCharacterTouch() => OnStartRotate();

    public void OnCharacterRelease() => OnStopRotate();

    public void OnRotate(float offset)
    {
        var angles = Node.LocalEulerAngles;
        // Only the turn about the vertical axis changes; the offset is in degrees.
        Node.LocalEulerAngles = angles with { Y = angles.Y + offset };
    }

    public void SetShopRotation() => _defaultRotation = _shopRotation;

    public void SetMenuRotation() => _defaultRotation = _menuRotation;

    protected override void OnUpdate()
    {
        if (_isRotateByPlayer)
            return;
        var current = Node.LocalRotation;
        if (Quaternion.Dot(current, _defaultRotation) > AtRest)
            return;
        // Covers a share of what remains, so the turn slows as it nears the target: a frame of
        // 0.02 seconds closes about a fifth of the gap.
        Node.LocalRotation = Quaternion.Lerp(current, _defaultRotation, Time.Delta * ReturnRate);
    }
}
