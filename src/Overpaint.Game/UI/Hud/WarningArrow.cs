using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Cameras;

namespace Overpaint.Game.UI.Hud;

/// <summary>Points from the edge of the screen at the player's tower while it is attacked out of sight.</summary>
public sealed class WarningArrow : Component
{
    private const float EdgeMargin = 40;
    private const float TopMargin = 100;
    private const float FadeSpeed = 5;

    private Camera _camera = null!;
    private Vector3 _warningPosition;
    private bool _isVisible;
    private bool _isEnable;

    public required UiRect CanvasTransform { get; init; }

    /// <summary>The holder, which is placed.</summary>
    public required UiRect RectTransform { get; init; }

    /// <summary>The arrow, which is turned. At rest it points down.</summary>
    public required Node ArrowTransform { get; init; }
    public required UiGroup CanvasGroup { get; init; }

    /// <summary>How far past the sides and the bottom the tower still counts as in sight.</summary>
    public required float ShowOffset { get; init; }

    // The window may change shape at any time, so the bounds are never stored.
    private Vector2 HalfCanvas => CanvasTransform.Area.Size / 2;

    protected override void OnStart()
    {
        _camera = CamerasController.Cameras.LevelCamera;
        DisableWarning();
    }

    protected override void OnUpdate()
    {
        if (!_isEnable)
            return;

        var onScreen = _camera.WorldToScreen(_warningPosition);
        var point = CanvasTransform.ScreenToLocal(new Vector2(onScreen.X, onScreen.Y) * (onScreen.Z <= 0 ? -1 : 1));
        ArrowTransform.LocalEulerAngles = new Vector3(
            0,
            0,
            180 - float.RadiansToDegrees(MathF.Atan2(point.X, point.Y))
        );
        RectTransform.AnchoredPosition = Vector2.Clamp(
            point,
            new Vector2(EdgeMargin) - HalfCanvas,
            HalfCanvas - new Vector2(EdgeMargin, TopMargin)
        );

        CanvasGroup.Alpha = Scalar.MoveTowards(CanvasGroup.Alpha, _isVisible ? 1 : 0, FadeSpeed * Time.Delta);
        if (IsInScreenBounds(point.X, point.Y))
            Hide();
        else
            Show();
    }

    public void EnableWarnimg(Vector3 position) => (_warningPosition, _isEnable) = (position, true);

    public void DisableWarning() => (_isEnable, CanvasGroup.Alpha) = (false, 0);

    public bool IsInScreenBounds(float x, float y) =>
        MathF.Abs(x) < HalfCanvas.X + ShowOffset && y > -HalfCanvas.Y - ShowOffset && y < HalfCanvas.Y;

    public void Show() => _isVisible = true;

    public void Hide() => _isVisible = false;
}
