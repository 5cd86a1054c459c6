using System.Globalization;
using Overpaint.Engine.Net;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Services;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>
/// The server's time for the box slots and the ad limit. It watches reachability, asks for the time whenever it
/// returns, and hands each slot the seconds that passed since its countdown began.
/// </summary>
public sealed class GameTime : Component
{
    public const string Format = "dd/MM/yyyy HH:mm:ss";
    private const float PollInterval = 0.2f;
    private const float FirstLoadDelay = 1;

    /// <summary>A failed request is tried again after this long, while the network still seems to be there.</summary>
    public const float RetryDelay = 5;

    private bool _previousApplicationInternetStatus;
    private bool _isDataWasInitialized;
    private bool _isRequesting;
    private float _retryAt = float.MaxValue;

    public static GameTime Instance { get; private set; } = null!;

    /// <summary>Whether the device reaches the network, as of the last change the poll saw.</summary>
    public static bool IsConnectedToInternet { get; private set; }

    /// <summary>The slot timers, in slot order.</summary>
    public required PersonalLootboxTimer[] PersonalLootboxTimer { get; init; }
    public required LootboxSlotsController LootboxSlotsController { get; init; }

    /// <summary>The last request for the time succeeded, and the network has not been lost since.</summary>
    public bool IsEnterWithInternet { get; private set; }

    /// <summary>The absence last worked out, in seconds.</summary>
    public int timePlayerAbsence { get; private set; }

    /// <summary>How many requests for the time were sent, for the playtest's figures.</summary>
    public int RequestCount { get; private set; }

    public event Action<string>? OnInternetEnable;
    public event Action? OnInternetDisable;
    public event Action? OnDataInitialized;

    private static SaveLittleLootbox?[]? Records => LootSavingController.Instance.SaveLootTime;
    private static bool HasRecords => Records is [not null, ..];

    protected override void OnCreate()
    {
        Instance = this;
        IsConnectedToInternet = false;
    }

    protected override void OnStart()
    {
        timePlayerAbsence = 0;
        StartRoutine(CheckConnection(0));
        CallAfter(DelayLoad, FirstLoadDelay);
    }

    public void SubscribeOnInternetEnabled(Action<string> handler) => OnInternetEnable += handler;

    public void UnsubscribeOnInternetEnabled(Action<string> handler) => OnInternetEnable -= handler;

    public void SubscribeOnInternetDisabled(Action handler) => OnInternetDisable += handler;

    public void UnsubscribeOnInternetDisabled(Action handler) => OnInternetDisable -= handler;

    public void SubscribeOnDataInitializedEnabled(Action handler) => OnDataInitialized += handler;

    public void UnsubscribeOnDataInitializedEnabled(Action handler) => OnDataInitialized -= handler;

    /// <summary>The reply as a time text, or empty text when it holds no moment.</summary>
    public static string FromJSONToFormat(string reply)
    {
        if (TimeJSON.Read(reply) is not { } time)
            return "";
        return $"{IntToString(time.day)}/{IntToString(time.month)}/{time.year} "
            + $"{IntToString(time.hour)}:{IntToString(time.minute)}:{IntToString(time.second)}";
    }

    public static string IntToString(int n) =>
        n <= 9 ? "0" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);

    public static int GetTimeInSeconds(TimeSpan span) =>
        span.Days * 86400 + span.Hours * 3600 + span.Minutes * 60 + span.Seconds;

    /// <summary>Reads a time text; false for empty or malformed text, which then counts as no time at all.</summary>
    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    public static string ToText(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Whole seconds from one time text to another; 0 when either does not read.</summary>
    public static int SecondsBetween(string from, string to) =>
        TryParse(from, out var start) && TryParse(to, out var end) ? GetTimeInSeconds(end - start) : 0;

    public static TimeJSONString ConvertFromSecondsToJSONTime(float seconds)
    {
        var minutes = seconds / 60f;
        var whole = (int)minutes;
        var hour = whole / 60;
        var result = new TimeJSONString
        {
            second = Math.Abs((int)MathF.Round((whole - minutes) * 60, MidpointRounding.ToEven)),
            hour = hour,
            minute = whole > 59 ? whole - hour * 60 : whole,
        };
        result.TextTime = $"{IntToString(result.hour)} : {IntToString(result.minute)} : {IntToString(result.second)}";
        return result;
    }

    public static string ConvertTimeJSONStringToText(TimeJSONString time) =>
        $"{IntToString(time.hour)}:{IntToString(time.minute)}:{IntToString(time.second)}";

    public void SaveLootbox(int lootboxIndex) => StartRoutine(SaveLootData(lootboxIndex));

    public IEnumerator<Wait> SaveLootData(int lootboxIndex)
    {
        GameController.Instance.SaveLootBox(PersonalLootboxTimer[lootboxIndex], lootboxIndex);
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> CheckConnection(float delay)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            var isReachable = Endpoints.Time.IsReachable;
            if (isReachable && !_previousApplicationInternetStatus)
            {
                IsConnectedToInternet = _previousApplicationInternetStatus = true;
                StartRoutine(CalculatePlayerAbsenceOnline());
            }
            else if (!isReachable && _previousApplicationInternetStatus)
            {
                _previousApplicationInternetStatus = false;
                IsEnterWithInternet = IsConnectedToInternet = false;
                _retryAt = float.MaxValue;
                OnInternetDisable?.Invoke();
                OnDisable_Lootbox();
            }
            else if (isReachable && !IsEnterWithInternet && !_isRequesting && Time.UnscaledNow >= _retryAt)
            {
                StartRoutine(CalculatePlayerAbsenceOnline());
            }
            yield return Wait.Seconds(PollInterval);
        }
    }

    private IEnumerator<Wait> CalculatePlayerAbsenceOnline()
    {
        _isRequesting = true;
        _retryAt = float.MaxValue;
        yield return Wait.Frame;
        RequestCount++;
        var call = Endpoints.Time.Get();
        yield return call.Finished;
        _isRequesting = false;

        // A reply that names no moment is no time at all: counting from it would restart every countdown.
        var reply = call.Reply;
        if (reply.IsSuccess && FromJSONToFormat(reply.Text).Length > 0 && _previousApplicationInternetStatus)
        {
            IsEnterWithInternet = true;
            OnCalculatePlayerAbsenceOnline_Lootbox(reply.Text);
            OnInternetEnable?.Invoke(reply.Text);
        }
        else
        {
            Log.Warning($"No server time: {reply.Error ?? "the reply holds no time"}");

            // The saved slots must still come back, or a new box could take the place of a saved one.
            OnDisable_Lootbox();
            if (_previousApplicationInternetStatus)
                _retryAt = Time.UnscaledNow + RetryDelay;
        }

        if (!_isDataWasInitialized)
        {
            _isDataWasInitialized = true;
            OnDataInitialized?.Invoke();
        }
    }

    private void OnCalculatePlayerAbsenceOnline_Lootbox(string reply, bool isConnection = true)
    {
        if (!HasRecords)
            return;
        var now = FromJSONToFormat(reply);
        for (var i = 0; i < PersonalLootboxTimer.Length; i++)
        {
            var timer = PersonalLootboxTimer[i];
            var record = Records![i]!;

            // A countdown whose start could not be stamped keeps its seconds and is stamped now. One owed since an
            // earlier run has lost its seconds, but is stamped, so that it stops starting over at every start.
            if (timer.IsStampPending)
                record.StartLootboxTime = timer.StampLate(now);
            else if (record.IsTimerStart && !TryParse(record.StartLootboxTime, out _))
                record.StartLootboxTime = now;
            timePlayerAbsence = SecondsBetween(record.StartLootboxTime, now);
            Log.Info("OnCalculatePlayerAbsenceOnline_Lootbox:  " + timePlayerAbsence);
            Restore(i, timer, record, isConnection);
        }
        ChangeOtherStates();
    }

    private void OnDisable_Lootbox()
    {
        if (!HasRecords)
            return;
        for (var i = 0; i < PersonalLootboxTimer.Length; i++)
        {
            Log.Info("OnDisable_Lootbox:  " + timePlayerAbsence);
            Restore(i, PersonalLootboxTimer[i], Records![i]!, isConnection: false);
        }
        ChangeOtherStates();
    }

    private void DelayLoad()
    {
        if (!HasRecords)
        {
            OnDataInitialized?.Invoke();
            return;
        }
        for (var i = 0; i < PersonalLootboxTimer.Length; i++)
        {
            var record = Records![i]!;
            PersonalLootboxTimer[i].LoadTimer(i, record.StartLootboxTime, record.IsTimerStart, record.IsShortLootBox);
        }
        var first = Records![0]!;
        if (first.IsShortLootBox)
        {
            Log.Info("timePlayerAbsence:  " + timePlayerAbsence);
            PersonalLootboxTimer[0]
                .AbsenceTime(timePlayerAbsence, first.LootboxStateIndex, first.ItemIndexID, IsConnectedToInternet);
        }
        if (!IsConnectedToInternet)
            OnDisable_Lootbox();
    }

    private void Restore(int index, PersonalLootboxTimer timer, SaveLittleLootbox record, bool isConnection)
    {
        timer.LoadTimer(index, record.StartLootboxTime, record.IsTimerStart, record.IsShortLootBox);
        timer.AbsenceTime(timePlayerAbsence, record.LootboxStateIndex, record.ItemIndexID, isConnection);
    }

    private void ChangeOtherStates()
    {
        foreach (var timer in PersonalLootboxTimer)
            LootboxSlotsController.ChangeOtherStates(timer.Slot.ActualState);
    }
}
