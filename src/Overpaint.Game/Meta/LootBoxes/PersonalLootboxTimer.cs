/*
 * Counts a box down once a second and keeps the start stamp from which time away is worked out. A
 * fresh StartTimer schedules the tick and requests the stamp; a reply that arrives late is set
 * back by the seconds already counted. Tick updates the label and ends in TimerPause, which makes
 * the slot ready and saves it. For a restored box, LoadTimer must come before AbsenceTime, which
 * reloads the slot and lets its state work out what is left.
 */
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Services;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>A slot's countdown, stamped with the server's time when it starts so that time away counts.</summary>
public sealed class PersonalLootboxTimer : Component, ISlotTimer
{
    private const string StartTimerCountKey = "StartTimerCount";
    private const int ShortTime = 5;

    private TimeJSONString _timeJSONString = new();
    private string _timerStartTime = "";
    private int _timeToOpen;
    private float _timeInSeconds;
    /// <summary>
    /// Mirrors whether Tick is scheduled. ScheduleTick and CancelTick keep it in step, so that Tick
    /// is not scheduled twice and does not count double.
    /// </summary>
    private bool _isTickScheduled;
    /// <summary>
    /// The unscaled time at which a full countdown would have had to start to have the present
    /// seconds left.
    /// </summary>
    private float _countStartedAt;

    public required LootBoxInfoPanel LootBoxInfoPanel { get; init; }
    public required Label TimerText { get; init; }
    public required Picture TimerProgressFill { get; init; }

    public LootboxSlot Slot => Node.Require<LootboxSlot>();
    public bool IsTimerActive { get; private set; }

    /// <summary>The countdown runs, but the server's time for its start has not come yet.</summary>
    public bool IsStampPending { get; private set; }

    public string TimerStartTime => _timerStartTime;
    public int TimeToOpen => _timeToOpen;
    public float TimeInSeconds => _timeInSeconds;
    public string TimeToOpenText => TimerText.Text;
    /// <summary>
    /// Only 5 seconds reads as short; any other duration, even 0, reads "2H".
    /// </summary>
    public string TimeToOpenInfoText => _timeToOpen == ShortTime ? "5S" : "2H";
    public bool IsShortLootbox => Slot.LootboxSO is { LootboxTimeToOpen: ShortTime };
    public bool IsCanOpen => Slot.LootBoxUIView.IsCanOpen;
    public int StateIndex => Slot.ActualState.StateIndex;
    public int LootboxItemIndex => Slot.LootboxSO?.LootboxItemIndex ?? 0;

    /// <summary>Whether the slot's saved record, or else its box, is the short first one.</summary>
    public bool IsRecordShort =>
        LootSavingController.Instance.SaveLootTime is [..] records
            && records[Slot.LootBoxIndex] is { IsShortLootBox: true }
        || IsShortLootbox;

    public static int GetStartTimerCount() => SettingsStore.GetInt(StartTimerCountKey);

    public static void SetStartTimerCount(int count) => SettingsStore.SetInt(StartTimerCountKey, count);

    public void SetTimeToOpen(int seconds) => _timeToOpen = seconds;

    public void StartTimer(int timeInSecond, bool isAbsence)
    {
        _timeInSeconds = timeInSecond;
        // With 7200 s to open and 7000 left, the start is placed 200 s in the past, so
        // SecondsCounted begins at 200. This needs _timeToOpen to be set beforehand.
        _countStartedAt = Time.UnscaledNow - (_timeToOpen - timeInSecond);
        ShowTime();
        if (!isAbsence)
            SetStartTimerCount(GetStartTimerCount() + 1);
        if (!_isTickScheduled)
        {
            ScheduleTick();
            // A countdown that is already active keeps its stamp. IsTimerActive is therefore set
            // only after this check.
            if (!IsTimerActive)
                RequestStamp();
        }
        IsTimerActive = true;
    }

    /// <summary>
    /// Ends the countdown, whether it ran out or an ad cut it short. Clearing IsStampPending makes
    /// a time reply still on its way go unused.
    /// </summary>
    public void TimerPause()
    {
        IsTimerActive = false;
        IsStampPending = false;
        Slot.SetReadyState();
        LootBoxInfoPanel.TimerFinish(Slot);
        CancelTick();
        GameController.Instance.SaveLootBox(this, Slot.LootBoxIndex);
    }

    public void DisableTimer()
    {
        _timeInSeconds = 0;
        CancelTick();
    }

    /// <summary>
    /// With isTimerActive true, a later StartTimer treats the countdown as running and keeps this
    /// stamp instead of requesting another.
    /// </summary>
    public void LoadTimer(int lootboxIndex, string timerStartTime, bool isTimerActive, bool isShortLootbox)
    {
        _timerStartTime = timerStartTime;
        IsTimerActive = isTimerActive;
    }

    public void AbsenceTime(float absenceSeconds, int lootboxStateIndex, int itemIndexID, bool isConnection)
    {
        Slot.Load(lootboxStateIndex, itemIndexID, IsRecordShort);
        // The duration must be known before the state below runs, because StartTimer uses it for
        // the progress fill and the start time.
        _timeToOpen = Slot.LootboxSO!.LootboxTimeToOpen;
        Slot.LootBoxUIView.SetSpriteByMaxLootboxTime(_timeToOpen);
        // The loaded state may move the slot to another state here. Its result replaces the whole
        // seconds that StartTimer set: 6999.5 s left starts the timer at 6999 and is then stored
        // as 6999.5.
        _timeInSeconds = Slot.ActualState.AbsenceLootboxTime(
            absenceSeconds,
            lootboxStateIndex,
            itemIndexID,
            isConnection
        );
        if (_timeInSeconds <= 0)
            IsTimerActive = false;
    }

    /// <summary>
    /// Gives the stamp that could not be had when the countdown began: the server's time now, less the seconds the
    /// countdown has run since, off line included.
    /// </summary>
    public string StampLate(string now)
    {
        // Unreadable text leaves the stamp as it was and still pending, so a later reply can
        // supply it.
        if (!GameTime.TryParse(now, out var time))
            return _timerStartTime;
        IsStampPending = false;
        // If 30 s have been counted and the time is 12:00:40, the stamp becomes 12:00:10.
        return _timerStartTime = GameTime.ToText(time.AddSeconds(-SecondsCounted));
    }

    /// <summary>Starts the tick again when the counting state is entered with a countdown that runs.</summary>
    public void ResumeTick()
    {
        if (IsTimerActive && !_isTickScheduled)
            ScheduleTick();
    }

    public void CancelTick()
    {
        CancelCall(Tick);
        _isTickScheduled = false;
    }

    /// <summary>
    /// Time is unscaled, so a change of game speed does not distort it. Clamping at 0 keeps the
    /// stamp from falling after the server's time.
    /// </summary>
    private int SecondsCounted => Math.Max(0, (int)(Time.UnscaledNow - _countStartedAt));

    private void ScheduleTick()
    {
        CallEvery(Tick, 1, 1);
        _isTickScheduled = true;
    }

    private void Tick()
    {
        _timeInSeconds -= 1;
        ShowTime();
        LootBoxInfoPanel.SetTimerText(TimerText.Text, Slot);
        if (_timeInSeconds <= 0)
            TimerPause();
    }

    private void ShowTime()
    {
        _timeJSONString = GameTime.ConvertFromSecondsToJSONTime(_timeInSeconds);
        TimerText.Text = _timeJSONString.TextTime;
        // With 1800 of 7200 s left the fill is 0.75. A duration of 0 gives a full bar and avoids
        // the division.
        TimerProgressFill.Fill = _timeToOpen > 0 ? 1 - _timeInSeconds / _timeToOpen : 1;
    }

    private void RequestStamp()
    {
        IsStampPending = true;
        _timerStartTime = "";
        Endpoints.Time.Get(reply =>
        {
            // The countdown may have ended, or been stamped by StampLate, while the request was
            // under way.
            if (!IsStampPending)
                return;

            // Without a readable time the start stays owed, and the next good reply pays it.
            var stamp = reply.IsSuccess ? GameTime.FromJSONToFormat(reply.Text) : "";
            if (stamp.Length == 0)
                return;
            _timerStartTime = StampLate(stamp);
            GameController.Instance.SaveLootBox(this, Slot.LootBoxIndex);
        });
    }
}
