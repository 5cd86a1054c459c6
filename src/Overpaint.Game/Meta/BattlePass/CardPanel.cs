/*
 * Lets the player pick which weapon receives a step's cards. OpenCardPanel stores the amount and
 * the callback and has the grid refresh its cards; a click on a card reaches the grid through the
 * card's event and becomes the selection. OnCloseClick reads that selection, gives the cards and
 * runs the callback. The grid's cards and LootContainer.Loots run in parallel, so a card's index
 * is also its weapon's index.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>The choice of the weapon that gets a hero-way step's cards.</summary>
public sealed class CardPanel : Widget
{
    private int _cardsToAdd;
    private Action? _onGranted;

    public required GridPanelFiller GridPanelFiller { get; init; }
    public required Label CardsNumberText { get; init; }

    public bool IsOpen => Node.ActiveSelf;

    /// <summary>Opens the choice; <paramref name="onGranted"/> runs once the cards have been given.</summary>
    public void OpenCardPanel(int cardsToAdd, Action? onGranted = null)
    {
        Node.SetActive(true);
        CardsNumberText.SetNumber(cardsToAdd);
        _cardsToAdd = cardsToAdd;
        _onGranted = onGranted;
        GridPanelFiller.SetCardInfo(cardsToAdd);
    }

    public void OnCloseClick()
    {
        // With nothing chosen the panel stays open, so the cards cannot be lost by closing it.
        if (GridPanelFiller.SelectedLootSO is not { } chosen)
            return;
        chosen.AddCards(_cardsToAdd);
        // The field is emptied before the call, so the callback runs once per opening. It runs
        // while the panel is still active, so IsOpen is true inside it.
        var granted = _onGranted;
        _onGranted = null;
        granted?.Invoke();
        Node.SetActive(false);
    }
}

/// <summary>The grid of owned weapons, three to a row, and the one chosen.</summary>
public sealed class GridPanelFiller : Widget
{
    private const float RowHeight = 230;
    private const float OneRowHeight = 642;
    private const int Columns = 3;
    private static readonly Color DisabledText = new(0.72f, 0.72f, 0.72f, 0.72f);

    private Card[] _cardsList = [];
    private Card? _selectedCard;

    public required Template CardTemplate { get; init; }
    public required RevardPanel RevardPanel { get; init; }
    public required LootContainer LootContainer { get; init; }
    public required Button ButtonAccept { get; init; }
    public required Label AcceptButtonText { get; init; }

    public IReadOnlyList<Card> Cards => _cardsList;

    public LootSO? SelectedLootSO =>
        _selectedCard is null ? null : LootContainer.Loots[Array.IndexOf(_cardsList, _selectedCard)];

    protected override void OnCreate()
    {
        // Locked weapons get a card too, merely hidden: leaving them out would shift the indexes
        // that SelectedLootSO relies on.
        _cardsList = new Card[LootContainer.Loots.Length];
        for (var i = 0; i < _cardsList.Length; i++)
        {
            var card = CardTemplate.Instantiate<Card>(Node);
            card.SetCardInfo(LootContainer.Loots[i]);
            card.Node.SetActive(LootContainer.Loots[i].IsOpen);
            _cardsList[i] = card;
        }
    }

    protected override void OnEnable()
    {
        // Subscribes the cards that exist at this moment, so OnCreate must have built them.
        // OnDisable undoes it, or a second opening would handle a click twice.
        foreach (var card in _cardsList)
            card.OnClickAction += OnCardClick;
    }

    protected override void OnDisable()
    {
        foreach (var card in _cardsList)
            card.OnClickAction -= OnCardClick;
    }

    public void SetCardInfo(int cardsToAdd)
    {
        ButtonAccept.Interactable = false;
        AcceptButtonText.Color = DisabledText;
        var open = 0;
        for (var i = 0; i < _cardsList.Length; i++)
        {
            var card = _cardsList[i];
            var loot = LootContainer.Loots[i];
            card.CardsToAdd(cardsToAdd);
            card.SetCardInfo(loot);
            // A weapon may have been unlocked since the cards were built, so visibility is set
            // again at each opening.
            card.Node.SetActive(loot.IsOpen);
            open += loot.IsOpen ? 1 : 0;
        }
        // Rounds up to whole rows: 7 open weapons give (7 + 2) / 3 = 3 rows and a height of 2 *
        // 230 + 642 = 1102.
        var rows = (open + Columns - 1) / Columns;
        Rect.Size = new Vector2(Rect.Size.X, (rows - 1) * RowHeight + OneRowHeight);

        // A choice opens at its first guns, wherever the last one was left scrolled to.
        Node.GetAbove<ScrollView>()?.Progress = 0;
    }

    public void OnCardClick(Card cardClicked)
    {
        // Comes before the check below, so that picking the same card again, after UnclickButtons
        // has reset it, still enables the button.
        ButtonAccept.Interactable = true;
        AcceptButtonText.Color = Color.White;
        // Without this check the card would deselect itself in the middle of its own click.
        if (cardClicked == _selectedCard)
            return;
        _selectedCard?.OnUnselectedClick();
        _selectedCard = cardClicked;
    }

    public void ShowCardOnRevardPanel()
    {
        if (SelectedLootSO is { } chosen)
            RevardPanel.ShowGunItem(chosen);
    }

    public void UnclickButtons()
    {
        // Resets the cards' looks but keeps _selectedCard, so SelectedLootSO still returns the
        // choice.
        foreach (var card in _cardsList)
            card.OnUnselectedClick();
    }
}
