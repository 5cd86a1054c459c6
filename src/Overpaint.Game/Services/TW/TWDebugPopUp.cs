using Overpaint.Engine.Net;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Services.TW;

/// <summary>An on-screen log of the event SDK's traffic, newest first.</summary>
public sealed class TWDebugPopUp : Component
{
    private static TWDebugPopUp? _instance;

    private string _message = "";

    /// <summary>Null unless the SDK's debug mode is on.</summary>
    public static TWDebugPopUp? Instance => _instance.Exists() ? _instance : null;

    public required Label Text { get; init; }

    /// <summary>What scrolls. It grows with the text.</summary>
    public required UiRect Content { get; init; }

    public required Node DebugField { get; init; }

    protected override void OnCreate()
    {
        _instance = this;
        Node.KeepAcrossLoads();
    }

    public void OpenPopUp() => DebugField.SetActive(!DebugField.ActiveSelf);

    public void DrawText(string text, string mType)
    {
        _message = $"{mType}\n[{WallClock.LocalNow.TimeOfDay}]\n{text}\n\n{_message}";
        Text.Text = _message;
        Content.Size = Content.Size with { Y = Text.TextHeight };
    }
}
