using Overpaint.Engine.Storage;

namespace Overpaint.Game.Meta.LootBoxes.Ads;

/// <summary>One of the three cool-downs of the boxes opened by ad.</summary>
public sealed class RewardShow(int rewardIndex)
{
    private const string TimeKey = "RewardShowCounter_Time";
    private const string TimerTimeKey = "RewardShowCounter_TimerTime";

    private readonly int _rewardIndex = rewardIndex;

    /// <summary>The server's time when the entry was taken; empty when free or while its stamp is owed.</summary>
    public string StartLootboxTime { get; set; } = "";

    /// <summary>Seconds left; the entry is free at 0 or less.</summary>
    public int TimerTime { get; set; }

    public bool IsTimerStart => TimerTime > 0;
    public bool IsCanShow => TimerTime <= 0;

    public void Save()
    {
        SettingsStore.SetString(TimeKey + _rewardIndex, StartLootboxTime);
        SettingsStore.SetInt(TimerTimeKey + _rewardIndex, TimerTime);
    }

    public void Load()
    {
        StartLootboxTime = SettingsStore.GetString(TimeKey + _rewardIndex);
        TimerTime = SettingsStore.GetInt(TimerTimeKey + _rewardIndex);
    }

    public void ResetData() => (StartLootboxTime, TimerTime) = ("", 0);

    public void DecreaseTime() => TimerTime--;

    /// <summary>Ages the entry by the server's time. An entry without a stamp keeps its seconds and is stamped.</summary>
    public void AbsenceTimeCalculate(DateTime now, string format, int coolDown)
    {
        if (!GameTime.TryParse(StartLootboxTime, out var start))
        {
            StartLootboxTime = GameTime.ToText(now.AddSeconds(TimerTime - coolDown));
            Save();
            return;
        }
        var elapsed = GameTime.GetTimeInSeconds(now - start);
        if (elapsed >= coolDown)
            ResetData();
        else
            TimerTime = coolDown - elapsed;
    }
}
