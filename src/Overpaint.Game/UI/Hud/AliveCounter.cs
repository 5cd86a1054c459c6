using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Hud;

/// <summary>How many are still standing in a Royal Battle.</summary>
public sealed class AliveCounter : Component
{
    private const string _playersLeftText = "PLAYERS LEFT: ";

    public required Label CountText { get; init; }

    /// <summary>What shows and hides with the count; the text itself when none is given.</summary>
    public Node? Plate { get; init; }

    public void SetPLayersLeft(int playersLeft) => CountText.SetNumber(playersLeft, before: _playersLeftText);

    public void Enable(bool enable) => (Plate ?? CountText.Node).SetActive(enable);
}
