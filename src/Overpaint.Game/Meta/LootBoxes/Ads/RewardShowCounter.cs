/*
 * Keeps three entries that each count down one day after a box was opened by ad. OnRewardWatched
 * takes the first free entry and asks the server for a time to stamp it with; Countdown, one
 * routine shared by the entries, takes a second off those running and frees those that reach zero.
 * Load restores the entries on creation, and OnInternetEnable corrects them when a server time
 * arrives. Listeners follow through the events, and _isCountdownRunning tells whether Countdown
 * must be started.
 */
using Overpaint.Game.Services;

namespace Overpaint.Game.Meta.LootBoxes.Ads;

/// <summary>Allows three boxes opened by ad in any 24 hours of server time, and tells the ad buttons so.</summary>
public sealed class RewardShowCounter : Component
{
    public const string Format = GameTime.Format;
    public const int SecondsToResetTimer = 86400;
    public const int ShowCount = 3;

    private readonly RewardShow[] _startLootboxTime = [new(0), new(1), new(2)];
    private bool _isCountdownRunning;

    public static RewardShowCounter Instance { get; private set; } = null!;

    /// <summary>Wired once the scene is built: the clock and the slots lean on each other.</summary>
    public GameTime GameTime { get; set; } = null!;

    public event Action? OnActivateReward;
    public event Action? OnBlockReward;
    public event Action? OnTimerDecrease;

    public IReadOnlyList<RewardShow> Entries => _startLootboxTime;
    public bool IsCanWatchReward => Array.Exists(_startLootboxTime, entry => entry.TimerTime <= 0);
    public bool IsCanNotWatchReward => GetCountOfStartedTimerReward == ShowCount;

    public int GetCountOfStartedTimerReward
    {
        get
        {
            var count = 0;
            foreach (var entry in _startLootboxTime)
                count += entry.TimerTime > 0 ? 1 : 0;
            return count;
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        Load();
    }

    /// <summary>
    /// GameTime must be set before this component is enabled, because the subscription goes through
    /// it.
    /// </summary>
    protected override void OnEnable() => GameTime.SubscribeOnInternetEnabled(OnInternetEnable);

    protected override void OnDisable() => GameTime.UnsubscribeOnInternetEnabled(OnInternetEnable);

    public int GetShowCount() => ShowCount;

    /// <summary>
    /// Gives -1 when all entries are running, which OnRewardWatched checks before it indexes the
    /// array.
    /// </summary>
    public int GetRewardIndexWithFreeTimer() => Array.FindIndex(_startLootboxTime, entry => entry.TimerTime < 1);

    public string GetShortestTimerTime()
    {
        if (GetCountOfStartedTimerReward != ShowCount)
            return "";
        var shortest = int.MaxValue;
        foreach (var entry in _startLootboxTime)
            shortest = Math.Min(shortest, entry.TimerTime);
        // With 3725 seconds left on the entry that ends first, the text is 01:02:05.
        return GameTime.ConvertTimeJSONStringToText(GameTime.ConvertFromSecondsToJSONTime(shortest));
    }

    public void OnRewardWatched()
    {
        if (GetCountOfStartedTimerReward > 2)
        {
            Log.Error("YOU NEED CHECK THIS BEFORE");
            return;
        }
        var index = GetRewardIndexWithFreeTimer();
        if (index >= 0)
        {
            var entry = _startLootboxTime[index];
            Endpoints.Time.Get(reply =>
            {
                // A failed stamp leaves the entry's seconds to run; the next good time stamps it.
                var stamp = reply.IsSuccess ? GameTime.FromJSONToFormat(reply.Text) : "";
                // The entry may have been reset while the request was under way. A stamp left on a
                // free entry could later count as the start of its next cool-down.
                if (stamp.Length > 0 && entry.IsTimerStart)
                {
                    entry.StartLootboxTime = stamp;
                    entry.Save();
                }
            });
            // The seconds are set before Countdown starts, since its loop ends at once when no
            // entry is running.
            entry.TimerTime = SecondsToResetTimer;
            if (!_isCountdownRunning)
                StartRoutine(Countdown());
            entry.Save();
        }
        if (!IsCanWatchReward)
            OnBlockReward?.Invoke();
    }

    public void Save(int rewardIndex) => _startLootboxTime[rewardIndex].Save();

    public void Load()
    {
        foreach (var entry in _startLootboxTime)
            entry.Load();
    }

    public void ResetRewards(int index)
    {
        // Cleared before the event, so that a handler asking IsCanWatchReward already gets true.
        _startLootboxTime[index].ResetData();
        OnActivateReward?.Invoke();
        Save(index);
    }

    public void ResetAll()
    {
        for (var i = 0; i < ShowCount; i++)
            ResetRewards(i);
    }

    public void OnInternetEnable(string actualTimeString)
    {
        if (!GameTime.TryParse(GameTime.FromJSONToFormat(actualTimeString), out var now))
            return;
        foreach (var entry in _startLootboxTime)
        {
            // Without this skip, AbsenceTimeCalculate could stamp and save an entry that has no
            // cool-down to measure.
            if (entry.TimerTime <= 0)
                continue;
            // A readable stamp decides, not the seconds counted so far: a start 36000 seconds ago
            // leaves 86400 - 36000 = 50400, and one a full day old frees the entry.
            entry.AbsenceTimeCalculate(now, Format, SecondsToResetTimer);
            if (entry.IsTimerStart && !_isCountdownRunning)
                StartRoutine(Countdown());
        }
        if (GetCountOfStartedTimerReward == ShowCount)
            OnBlockReward?.Invoke();
        else
            OnActivateReward?.Invoke();
    }

    private IEnumerator<Wait> Countdown()
    {
        _isCountdownRunning = true;
        while (GetCountOfStartedTimerReward > 0)
        {
            yield return Wait.Seconds(1);
            for (var i = 0; i < ShowCount; i++)
            {
                var entry = _startLootboxTime[i];
                if (entry.TimerTime > 0)
                    entry.DecreaseTime();
                // Entries that were free before the tick pass this test too, so OnActivateReward
                // is raised for them again on each tick while another entry runs.
                if (entry.TimerTime <= 0)
                    ResetRewards(i);
            }
            OnTimerDecrease?.Invoke();
        }
        _isCountdownRunning = false;
    }
}
