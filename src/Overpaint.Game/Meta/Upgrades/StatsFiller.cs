/*
 * Fills a row of labels from a weapon's loot: an open one shows a percentage that grows with its
 * level, a closed one the base figure in the extra label.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Upgrades;

/// <summary>One row of a weapon's stats.</summary>
public sealed class StatsFiller : Component
{
    private const int PercentPerLevel = 20;
    private const int BasePercent = 100;

    public required Label NameText { get; init; }
    public required Label ValueText { get; init; }
    public Label? AdditionalInfo { get; init; }
    public Color SavedColorForAdditionalText { get; init; } = Color.Hex("#5BD43B");

    public void SetValue(LootSO loot)
    {
        if (loot.IsOpen)
        {
            // Level 0 gives 100% and level 3 gives 3 * 20 + 100 = 160%. The "+20%" below is
            // separate text, so a change to PercentPerLevel has to be repeated there.
            ValueText.Text = loot.Level * PercentPerLevel + BasePercent + "%";
            if (AdditionalInfo != null)
                (AdditionalInfo.Text, AdditionalInfo.Color) = ("+20%", SavedColorForAdditionalText);
        }
        else if (AdditionalInfo != null)
        {
            ValueText.Text = "";
            (AdditionalInfo.Text, AdditionalInfo.Color) = ("100%", Color.White);
        }
    }

    public void SetName(string name) => NameText.Text = name;

    public void SetInfoName(string value) => ValueText.Text = value;
}
