/*
 * Passes a button click to the slot's hop animation and then to ShopSlot.Clicked, which selects
 * the item whether or not it is owned.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Shop;

/// <summary>Takes the click on a cosmetic's slot.</summary>
public sealed class SlotHandler : Component
{
    public required SlotAnimator SlotAnimator { get; init; }
    public required ShopSlot ShopSlot { get; init; }
    public required Button Button { get; init; }

    protected override void OnCreate() => Button.Clicked += OnPointerClick;

    public void OnPointerClick()
    {
        SlotAnimator.ShowSelectAnimation();
        ShopSlot.Clicked();
    }
}
