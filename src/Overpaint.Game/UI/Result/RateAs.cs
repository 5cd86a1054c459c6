/*
 * Runs the rating panel: ShowField opens it with no stars and a pop-in that OnUpdate carries on,
 * star clicks set the count, and submitting or putting it off closes it. Both ways out report to
 * analytics with the level given to ShowField. Only submitting sets IsRateDone here.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Services;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.UI.Result;

/// <summary>Asks the player to rate the game, until a rating has been given.</summary>
public sealed class RateAs : Component
{
    /// <summary>
    /// The pop takes 1 / 4.5, or about 0.22 seconds.
    /// </summary>
    private const float PopSpeed = 4.5f;
    private const float StartScale = 0.7f;
    private const float ScaleGrowth = 0.3f;
    private const float Overshoot = 2;
    private const float FadeRate = 2;
    private const float DimmedAlpha = 0.25f;

    private int _curerentStarsCount;
    private int _showLevel;
    private float _scaleTime;
    private bool _isScaling;

    public required Canvas RateAsCanvas { get; init; }
    public required Node TapBlock { get; init; }

    /// <summary>On the panel.</summary>
    public required UiGroup Group { get; init; }
    public required Node[] Stars { get; init; }
    public required Button SubmitButton { get; init; }

    /// <summary>On the submit button.</summary>
    public required UiGroup CanvasGroup { get; init; }
    public bool IsRateDone { get; private set; }

    protected override void OnUpdate()
    {
        if (_isScaling)
            PopTo(MathF.Min(_scaleTime + Time.Delta * PopSpeed, 1));
    }

    public void SetRateDone(bool isRateDone) => IsRateDone = isRateDone;

    public void ShowField(int level)
    {
        _showLevel = level;
        // Sets the small, transparent start before the panel is switched on, and also starts the
        // animation.
        PopTo(0);
        Show(true);
        // Clears the stars of the last showing and locks the submit button until one is picked.
        OnStarClicked(0);
    }

    /// <summary>
    /// Takes the number of stars, not a position in the array: 3 lights the stars at 0, 1 and 2,
    /// and 0 lights none.
    /// </summary>
    public void OnStarClicked(int index)
    {
        _curerentStarsCount = index;
        StarsCountUpdated();
    }

    public void OnLaterClicked()
    {
        // Putting it off is reported as zero stars, which a submitted rating cannot be while the
        // button is locked at zero.
        Analitycs.OnRateAs(0, _showLevel);
        Show(false);
    }

    public void OnSubmitClicked()
    {
        // Set before the save, so that the game is saved with the rating already marked as done.
        IsRateDone = true;
        GameController.Instance.SaveGame();
        Analitycs.OnRateAs(_curerentStarsCount, _showLevel);
        // Only a full row of stars leads on to the store page.
        if (_curerentStarsCount == Stars.Length)
            Links.OpenStorePage();
        Show(false);
    }

    private void PopTo(float time)
    {
        _scaleTime = time;
        // Grows from 0.7 to 1, going a little past 1 on the way because of the overshoot.
        Group.Node.LocalScale = new Vector3(StartScale + ScaleGrowth * KTween.OutBack(time, Overshoot));
        // Fully opaque halfway through the pop.
        Group.Alpha = MathF.Min(FadeRate * time, 1);
        // Turns on only when the pop has ended; the cap in OnUpdate makes sure that the time
        // reaches exactly 1.
        Group.BlocksPointer = time == 1;
        _isScaling = time != 1;
    }

    private void StarsCountUpdated()
    {
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].SetActive(i < _curerentStarsCount);
        SubmitButton.Interactable = _curerentStarsCount > 0;
        CanvasGroup.Alpha = SubmitButton.Interactable ? 1 : DimmedAlpha;
    }

    private void Show(bool show)
    {
        TapBlock.SetActive(show);
        RateAsCanvas.Node.SetActive(show);
    }
}
