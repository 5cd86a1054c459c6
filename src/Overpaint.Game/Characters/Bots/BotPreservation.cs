using Overpaint.Game.Characters.Bots.Strategy;

namespace Overpaint.Game.Characters.Bots;

/// <summary>Makes a badly hurt bot stop fighting for a while, as long as the arena leaves it somewhere to run.</summary>
public sealed class BotPreservation : Component
{
    private const int NoStep = -1;
    private const int LeastTargetsToHoldBack = 4;
    private const int MostTargetsToFightOn = 9;

    private int _preservationIndex = NoStep;
    private bool _isPreservating;

    /// <summary>Health percentages from high to low. Dropping past one is a chance to lose heart.</summary>
    public required float[] PreservationSteps { get; init; }

    /// <summary>That chance in percent, one for each step.</summary>
    public required float[] PreservationChances { get; init; }

    /// <summary>Told whether the bot may fight.</summary>
    public Action<bool>? OnPreservationChanged { get; set; }
    public bool IsEnable { get; set; }

    public void ToDefault()
    {
        if (!IsEnable)
            return;

        _preservationIndex = NoStep;
        SetPreservation(false);
    }

    public void SetHealthPercent(float percent)
    {
        if (!IsEnable)
            return;

        if (_isPreservating)
            TryDisablePreservation(percent);
        else
            TryEnablePreservation(percent);
    }

    public void TryEnablePreservation(float percent)
    {
        if (BotAiController.Instance.TargetsCount < LeastTargetsToHoldBack)
            return;

        var step = CalculatePreservationIndex(percent);
        if (step > _preservationIndex && PreservationChances[step] >= Rng.Game.Range(0f, 100f))
            SetPreservation(true);
        _preservationIndex = step;
    }

    public void TryDisablePreservation(float percent)
    {
        if (BotAiController.Instance.TargetsCount <= MostTargetsToFightOn)
        {
            SetPreservation(false);
            _preservationIndex = NoStep;
        }

        var step = CalculatePreservationIndex(percent);
        if (step < _preservationIndex)
            SetPreservation(false);
        _preservationIndex = step;
    }

    /// <summary>The step that a health lies strictly inside, or -1.</summary>
    public int CalculatePreservationIndex(float percent)
    {
        for (var i = 0; i < PreservationSteps.Length; i++)
        {
            var lower = i + 1 < PreservationSteps.Length ? PreservationSteps[i + 1] : 0;
            if (lower < percent && percent < PreservationSteps[i])
                return i;
        }
        return NoStep;
    }

    public void SetPreservation(bool holdBack)
    {
        _isPreservating = holdBack;
        OnPreservationChanged?.Invoke(!holdBack);
    }
}
