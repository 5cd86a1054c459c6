/*
 * Draws the state that ClothLootboxButton hands over: the parts count through one method, and
 * whether an item is still closed through the other. When both change, SetCountText must come
 * first, because its progress update may start the ready clip that the coming-soon status has to
 * stop.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Opening.ClothButton;

/// <summary>The cloth-box button's face: the box, its parts count and bar, or "coming soon" once every cosmetic is won.</summary>
public sealed class ClothLootboxView : Component
{
    public required Picture LootboxImage { get; init; }
    public required Node ComingSoonText { get; init; }
    public required Label LootboxCount { get; init; }
    public required ProgressbarView ProgressbarView { get; init; }
    public required Sprite ActiveLootboxSprite { get; init; }
    public required Sprite DisabledLootboxSprite { get; init; }

    public void SetCountText(int lootboxCount, int maxCount)
    {
        LootboxCount.Text = lootboxCount + "/" + maxCount;
        // The cast keeps the fraction: 7 of 10 gives 0.7, where integer division would give 0.
        ProgressbarView.SetProgress((float)lootboxCount / maxCount);
    }

    public void SetIsAnyItemClosed(bool isAnyClosed)
    {
        ComingSoonText.SetActive(!isAnyClosed);
        LootboxImage.Sprite = isAnyClosed ? ActiveLootboxSprite : DisabledLootboxSprite;
        ProgressbarView.SetIsComingSoonStatus(!isAnyClosed);
    }
}
