using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Money;

/// <summary>A money label whose background grows with the number.</summary>
public sealed class MoneyField : Component
{
    private const float Height = 36;
    private const float RoomyWidth = 300;

    public required Label Text { get; init; }

    /// <summary>The label's background.</summary>
    public required UiRect RectTransform { get; init; }

    /// <summary>The background's width beyond that of the text.</summary>
    public float SizeOffset { get; init; } = 80;

    protected override void OnEnable() => FitBackground();

    public void SetMoneyAmount(int amount)
    {
        // Widened first, so that the old background does not squeeze the new number while it is measured.
        RectTransform.Size = new Vector2(RoomyWidth, Height);
        Text.SetNumber(amount);
        FitBackground();
    }

    /// <summary>Shows the longest number that a layout should expect.</summary>
    public void Set9999999() => SetMoneyAmount(9999999);

    private void FitBackground() => RectTransform.Size = new Vector2(Text.TextWidth + SizeOffset, Height);
}
