/*
 * Prompts for a player name, stores it in the settings and reports back. The button and the
 * field's submit event share one handler, so both ways of confirming do the same.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.UI.Result;

/// <summary>Asks a new player for a name, once.</summary>
public sealed class NameField : Component
{
    /// <summary>The most characters a name may have, wherever it is typed.</summary>
    public const int LongestName = GameSettings.LongestName;

    private Action? _onEnterDone;

    public required Canvas Canvas { get; init; }
    public required TextField InputField { get; init; }
    public required Button OkButton { get; init; }
    public required string DefaultPlayerName { get; init; }
    public bool IsNameChanged { get; private set; }

    protected override void OnCreate()
    {
        OkButton.Clicked += OkButtonClicked;
        InputField.Submitted += OkButtonClicked;
    }

    public void ShowNameField(Action onEnterDone)
    {
        _onEnterDone = onEnterDone;
        Canvas.Node.SetActive(true);
        InputField.Focus();
    }

    /// <summary>
    /// Marks the name as settled without a prompt or a save.
    /// </summary>
    public void NameHasChanged() => IsNameChanged = true;

    private void OkButtonClicked()
    {
        // Trimmed before the check, so a name of spaces alone becomes the default one. A longer
        // name is cut to LongestName.
        var typed = InputField.Text.Trim();
        GameSettings.SetName(
            typed != "" ? typed[..Math.Min(typed.Length, LongestName)] : DefaultPlayerName,
            save: true
        );
        // Set before the callback, which can already read it; the canvas is still up at that
        // point.
        IsNameChanged = true;
        _onEnterDone?.Invoke();
        Canvas.Node.SetActive(false);
    }
}
