using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Opening.ClothButton;

/// <summary>The cloth-box parts bar, which pulses once a box can be opened.</summary>
public sealed class ProgressbarView : Component
{
    public const string ReadyAnimationName = "ClothLootboxReady";
    public const string IdleAnimationName = "ClothLootboxIdle";

    // The bar's slide is drawn by its right edge: this far in when empty, and this close to the end when full.
    private const float EmptyBar = 86.85f;
    private const float BarLength = 86;
    private const float BarEnd = 0.85f;

    private bool _isAnimationPlaying;
    private bool _isComingSoonStatus;

    public required UiRect ProgressSlide { get; init; }
    public required ClipPlayer LootboxAnimation { get; init; }
    public required Picture ProgressImage { get; init; }
    public required Color NotReadyColor { get; init; }
    public required Color ReadyColor { get; init; }

    public bool IsReady => _isAnimationPlaying;
    public bool IsComingSoon => _isComingSoonStatus;

    protected override void OnEnable()
    {
        var clip = _isAnimationPlaying && !_isComingSoonStatus ? ReadyAnimationName : IdleAnimationName;
        if (LootboxAnimation.Playing != clip)
            LootboxAnimation.Play(clip);
    }

    public void SetProgress(float value)
    {
        FilAmmount(ProgressSlide, value);
        _isAnimationPlaying = value >= 1;
        LootboxAnimation.Play(_isAnimationPlaying ? ReadyAnimationName : IdleAnimationName);
        ProgressImage.Color = _isAnimationPlaying ? ReadyColor : NotReadyColor;
    }

    public void SetIsComingSoonStatus(bool isComingSoonStatus)
    {
        _isComingSoonStatus = isComingSoonStatus;
        if (isComingSoonStatus)
            LootboxAnimation.Play(IdleAnimationName);
    }

    /// <summary>The slide is docked at its left, so its right offset is drawn as the width it leaves.</summary>
    public static void FilAmmount(UiRect fillbar, float value)
    {
        var right = value < 0 ? EmptyBar : (1 - MathF.Min(value, 1)) * BarLength + BarEnd;
        fillbar.Size = new Vector2(EmptyBar - right, fillbar.Size.Y);
    }
}
