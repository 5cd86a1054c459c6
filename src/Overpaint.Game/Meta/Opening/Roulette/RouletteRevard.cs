/*
 * Presents the won loot on a battle pass card and hides the nodes behind it until the player
 * closes the panel. Spinner.OnFinish calls OpenRevardPanel, which fills the card, hooks the close
 * button and plays the opening clip; OnClick undoes the hook and brings the hidden nodes back.
 * Opens and closes must pair up, because each open adds one click handler and each close removes
 * one.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Sound;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Opening.Roulette;

/// <summary>Shows the cosmetic that the roulette stopped on.</summary>
public sealed class RouletteRevard : Widget
{
    public const string GunCardRevardOpen = "GunCardRevardOpen";

    private LootSO? _lootSO;

    public required Node BattlePassPanel { get; init; }
    public required Button CloseButton { get; init; }
    public required Node ShineImage { get; init; }
    public required Node RevardImage { get; init; }
    public required Node RevardInfo { get; init; }
    public required Node[] Items { get; init; }
    public required BattlePass.Card Card { get; init; }
    public required ClipPlayer Animation { get; init; }

    public LootSO? LootSO => _lootSO;
    /// <summary>
    /// Closing turns off only BattlePassPanel and leaves this node active, so both have to be
    /// checked.
    /// </summary>
    public bool IsOpen => BattlePassPanel.ActiveSelf && Node.ActiveSelf;

    public void OpenRevardPanel(LootSO lootSO)
    {
        _lootSO = lootSO;
        BattlePassPanel.SetActive(true);
        Node.SetActive(true);
        SetActiveBackItems(false);
        Card.Node.SetActive(true);
        ShineImage.SetActive(false);
        RevardImage.SetActive(false);
        RevardInfo.SetActive(false);
        Card.SetCardInfoWithoutFilling(lootSO);
        CloseButton.Clicked += OnClick;
        Animation.Play(GunCardRevardOpen);
        SoundController.Sounds?.PlayRevardPanelOpen();
    }

    public void OnClick()
    {
        CloseButton.Clicked -= OnClick;
        BattlePassPanel.SetActive(false);
        SetActiveBackItems(true);
    }

    public void SetActiveBackItems(bool isActive)
    {
        foreach (var item in Items)
            item.SetActive(isActive);
    }
}
