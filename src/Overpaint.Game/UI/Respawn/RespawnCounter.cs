using Overpaint.Engine.Modelling;
using Overpaint.Engine.UI;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.UI.Hud;

namespace Overpaint.Game.UI.Respawn;

/// <summary>Counts the seconds to a respawn. The long count breaks off for an ad, and ends on the return from it.</summary>
public sealed class RespawnCounter : Component
{
    private const string AdPlacement = "after_death";

    private Action? _onCounterDone;
    private float _circleFactor;

    // Summed in single precision, three seconds of steps leave a crumb of time over, and the count ends a step late.
    private double _time;
    private int _index;
    private int _currentCount;
    private bool _isCountSmall;
    private bool _isCountLarge;
    private bool _isShowInterstitial;

    /// <summary>Two digits, used in turn.</summary>
    public required CounterNum[] Nums { get; init; }
    public required Picture Circle { get; init; }
    public required LevelSettings LevelSettings { get; init; }
    public required int NoADDuration { get; init; }
    public required int WithAdDuration { get; init; }

    /// <summary>The second of the long count at which the ad is shown.</summary>
    public required int ShowAdTime { get; init; }

    protected override void OnUpdate()
    {
        // An ad stops time. If time goes on, the ad has failed to show, and the count simply runs out.
        if (!_isCountSmall && !_isCountLarge && !_isShowInterstitial)
            return;

        _time = Math.Max(_time - Time.Delta, 0);
        Circle.Fill = (float)(_circleFactor * _time);
        var second = (int)Math.Ceiling(_time);
        if (_isCountLarge && second <= ShowAdTime)
            ShowAd();
        else if (_time == 0)
            Finish();
        else if (second != _currentCount && !_isShowInterstitial)
        {
            HideOld();
            ShowNext(second);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused && _isShowInterstitial)
            Finish();
    }

    public void SetOnCountDone(Action onCounterDone) => _onCounterDone = onCounterDone;

    public void StartSmallCounter() => Start(NoADDuration, isLarge: false);

    public void StartLargeCounter() => Start(WithAdDuration, isLarge: true);

    public void DisabelCount()
    {
        _isCountSmall = _isCountLarge = false;
        foreach (var num in Nums)
            num.Disable();
    }

    private void Start(int duration, bool isLarge)
    {
        (_isCountSmall, _isCountLarge, _isShowInterstitial) = (!isLarge, isLarge, false);
        Circle.Fill = 1;
        _time = duration;
        _circleFactor = 1f / duration;
        _index = 0;
        ShowNext(duration);
    }

    private void ShowNext(int count)
    {
        _currentCount = count;
        Nums[_index].SetNumber(count);
        Nums[_index].Show();
    }

    private void HideOld()
    {
        Nums[_index].Hide();
        _index = 1 - _index;
    }

    private void ShowAd()
    {
        _isCountLarge = false;
        if (LevelSettings.IsOpened)
            LevelSettings.Close();
        _isShowInterstitial = true;
        AdManager.Ad.ShowInterstitial(AdPlacement);
    }

    private void Finish()
    {
        _isShowInterstitial = false;
        DisabelCount();
        _onCounterDone?.Invoke();
    }
}
