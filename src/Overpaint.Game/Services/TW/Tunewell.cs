namespace Overpaint.Game.Services.TW;

/// <summary>The in-house event SDK: reports key events, and learns its cohort and remote variables from the replies.</summary>
public static class Tunewell
{
    internal const string EventIdKey = "event_id";
    private const string LevelKey = "event_level";

    public static void Initialize()
    {
        if (TWSettingsSO.DebugMode)
        {
            var network = TunewellNetwork.Instance;
            network.OnSend += body => Trace("OnSendData", "[Send]", body);
            network.OnReceive += reply => Trace("OnReceiveData", "[Receive]", reply);
            network.OnError += error => Trace("OnReceiveError", "[Error]", error);
            TWDebugPopUp.Instance?.DrawText("Debug", "");
        }

        var session = TWSessionHandler.Instance;
        session.OnPause = session.OnResume = session.OnTimeout = ReportPing;

        // In this order: a missing version file is how a queue in the older form is known.
        TunewellCache.LoadCache();
        TunewellSave.Initialize();
        ReportEvent("initialization");
    }

    public static void LevelStarted(int level) => ReportLevel("level_start", level);

    public static void LevelLose(int level) => ReportLevel("level_lose", level);

    public static void LevelWin(int level) => ReportLevel("level_win", level);

    public static void InterstitialWatched(int level) => ReportLevel("interstitial_watched", level);

    public static void RewardedWathed(int level) => ReportLevel("rewarded_watched", level);

    public static void AdRevenuePaid(double revenue, int level) =>
        Report(
            new()
            {
                [EventIdKey] = "revenue_paid",
                ["event_value"] = revenue,
                [LevelKey] = level,
            },
            isActivity: false
        );

    public static void ReportPing() => ReportEvent("ping");

    public static void ReportEvent(string eventName) => Report(new() { [EventIdKey] = eventName });

    /// <summary>A key that every event already has is an error, and the event is dropped.</summary>
    public static void ReportEvent(Dictionary<string, object?> parameters) => Report(parameters);

    public static bool CanSendRequest() => true;

    public static void ClearSave()
    {
        TunewellSave.ClearSave();
        TunewellCache.Clear();
    }

    private static void ReportLevel(string eventName, int level) =>
        Report(new() { [EventIdKey] = eventName, [LevelKey] = level });

    private static void Report(Dictionary<string, object?> parameters, bool isActivity = true)
    {
        try
        {
            var request = BaseParams.GetParams();
            foreach (var (key, value) in parameters)
                request.Add(key, value);
            if (isActivity)
                TWSessionHandler.Instance.OnEventSend();
            TunewellNetwork.Instance.PostRequest(request);
        }
        catch (Exception error)
        {
            // Whatever the game was in the middle of matters more than its report.
            Log.Error($"An event was not reported: {error.Message}");
        }
    }

    private static void Trace(string heading, string label, string text)
    {
        Log.Info($"{heading}: \n{text}");
        TWDebugPopUp.Instance?.DrawText(text, label);
    }
}
