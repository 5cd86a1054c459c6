using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>Each press hides or shows two groups of the interface and a camera, for clean pictures of the game.</summary>
public sealed class UIHideCheat : Component, IPressHandler
{
    private bool _hide;

    public required UiGroup Group { get; init; }
    public required UiGroup Group2 { get; init; }
    public required Camera Camera { get; init; }

    public bool IsHidden => _hide;

    public void OnPress(UiPointer pointer)
    {
        _hide = !_hide;
        var alpha = _hide ? 0 : 1;
        (Group.Alpha, Group2.Alpha) = (alpha, alpha);
        Camera.Enabled = !_hide;
    }

    public void OnRelease(UiPointer pointer) { }
}
