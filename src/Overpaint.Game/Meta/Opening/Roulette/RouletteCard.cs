/*
 * Models one card of the roulette strip as two widgets: Card keeps the loot, the selection flag
 * and the place, and leaves the display to its CardView. SpinInitializer deals loots and places to
 * the cards; Spinner then moves them, selects the one passing the arrow and drives the winner's
 * shine. Cards are reused from spin to spin, so Spinner resets the last selected card before the
 * next one starts.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Opening.Roulette;

/// <summary>One card of the roulette strip.</summary>
public sealed class Card : Widget
{
    public required CardView CardView { get; init; }

    public LootSO? LootSO { get; private set; }
    public bool IsSelected { get; private set; }

    /// <summary>The card's place along the strip, in canvas units from the screen's left edge.</summary>
    public float X
    {
        get => Rect.AnchoredPosition.X;
        set => Rect.AnchoredPosition = new Vector2(value, Rect.AnchoredPosition.Y);
    }

    public void Init() { }

    public void SetCardLoot(LootSO loot)
    {
        LootSO = loot;
        CardView.SetView(loot);
    }

    public void SelectCard()
    {
        IsSelected = true;
        CardView.SelectCard();
    }

    public void UnselectCard()
    {
        IsSelected = false;
        CardView.UnselectCard();
    }

    public void ResetCard()
    {
        UnselectCard();
        CardView.SetNormalCard();
    }
}

/// <summary>A roulette card's face: its rarity, the cosmetic and its name, and the shine of the winner.</summary>
public sealed class CardView : Widget
{
    public required Picture Shine { get; init; }
    public required Picture CardImage { get; init; }
    public required Picture SkinImage { get; init; }
    public required Label Name { get; init; }

    public float ShineValue { get; private set; }

    public void SetView(LootSO item)
    {
        // A loot without a rarity sprite keeps the picture already on the card, which may come
        // from an earlier loot.
        CardImage.Sprite = item.RarnessSprite ?? CardImage.Sprite;
        SkinImage.Sprite = item.ItemSprite;
        Name.Text = item.Name;
    }

    public void SelectCard() => Shine.Node.SetActive(true);

    public void UnselectCard() => Shine.Node.SetActive(false);

    public void SetNormalCard()
    {
        Node.LocalScale = Vector3.One;
        ShineValue = 0;
    }

    public void StartShine() => Node.SiblingIndex = int.MaxValue;

    /// <summary>
    /// A value of 0.3 scales the card to 1.3 and sets the shine's alpha to 0.9; 0 gives the resting
    /// 1 and 0.6.
    /// </summary>
    public void SetShineValue(float value)
    {
        ShineValue = value;
        Node.LocalScale = Vector3.One * (1 + value);
        Shine.Alpha = 0.6f + value;
    }

    public void EndShine() => SetShineValue(0);

    public void SetSizeImage(float size) { }
}
