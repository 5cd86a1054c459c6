using System.Text.Json;
using Overpaint.Engine.Net;

namespace Overpaint.Game.Services.TW;

/// <summary>The service's reply to one event.</summary>
public sealed record TWReceiveData(Dictionary<string, object?>? Vars, string? Hash, string? Cohort);

/// <summary>
/// Sends the queue one request at a time, oldest first. Nothing is retried on a timer: after a failure the queue
/// waits for the next event.
/// </summary>
public sealed class TunewellNetwork : WorldSystem
{
    private const string JsonType = "application/json";

    private bool _isPost;
    private bool _hasWarnedOfToken;

    public event Action<string>? OnSend;
    public event Action<string>? OnReceive;
    public event Action<string>? OnError;

    public static TunewellNetwork Instance => World.Get<TunewellNetwork>();

    public void PostRequest(Dictionary<string, object?> request)
    {
        TunewellCache.AddRequest(request, withDelay: _isPost);
        PostNext();
    }

    public void TryPostNext()
    {
        if (TunewellCache.HasCacheRequest())
            PostNext();
    }

    private void PostNext()
    {
        if (_isPost)
            return;

        var request = TunewellCache.GetOldestRequest();
        if (request.ContainsKey(TunewellCache.DelayKey))
            request[TunewellCache.DelayKey] = (WallClock.LocalNow - TunewellCache.TimeOf(request)).TotalSeconds;
        if (TWLoad.IsFirstStart && request.ContainsKey(Tunewell.EventIdKey))
            request[Tunewell.EventIdKey] = "registration";
        if (TWSettingsSO.DebugMode)
            request["debug"] = true;
        request.Remove(BaseParams.TimeKey);

        var hash = TunewellCache.HashOf(request)!;
        var body = JsonConverter.ToJson(request);
        Endpoints.Events.Post(body, reply => OnReply(reply, hash), Headers());
        _isPost = true;
        OnSend?.Invoke(body);
    }

    private (string, string)[] Headers()
    {
        if (IsTokenSafeAt(TWSettingsSO.URL))
            return
            [
                ("Content-Type", JsonType),
                ("Authorization", $"Bearer {TWSettingsSO.ApiToken}"),
                ("Accept", JsonType),
            ];

        if (TWSettingsSO.URL.Length > 0 && !_hasWarnedOfToken)
            Log.Warning("services.eventUrl is not an HTTPS address, so events are sent without the token.");
        _hasWarnedOfToken = true;
        return [("Content-Type", JsonType), ("Accept", JsonType)];
    }

    private static bool IsTokenSafeAt(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback);

    private void OnReply(HttpReply reply, string hash)
    {
        _isPost = false;
        if (reply.Error is { } error)
            Fail(error, reply);
        else if (Read(reply.Text) is not { } data)
            Fail("The reply cannot be read.", reply);
        else
            Succeed(data, hash, reply);
    }

    private void Succeed(TWReceiveData data, string hash, HttpReply reply)
    {
        if (TWLoad.IsFirstStart)
            TWLoad.FirstStartOK();
        OnReceive?.Invoke(WithoutToken(reply.Text));
        if (data.Hash is not null)
            TunewellCache.RemoveRequest(data.Hash);
        if (data.Cohort == TWLoad.ControlCohort)
            TWLoad.SetAsControl();
        else if (data.Vars is not null)
            TunewellVariables.UpdateValues(data.Vars);

        // A reply that does not name the request leaves it queued, and sending it again at once would only
        // repeat the exchange for as long as the service answers that way, so it waits for the next event.
        if (data.Hash == hash)
            TryPostNext();
    }

    private void Fail(string error, HttpReply reply)
    {
        if (TWLoad.IsFirstStart)
            TWLoad.FirstStartError();
        TunewellCache.AddDelay();
        OnError?.Invoke(WithoutToken($"{error}\n{reply.Text}"));
    }

    /// <summary>These texts get logged, and an error page may quote the request's headers.</summary>
    private static string WithoutToken(string text) =>
        TWSettingsSO.ApiToken is { Length: > 0 } token ? text.Replace(token, "***") : text;

    private static TWReceiveData? Read(string reply)
    {
        try
        {
            return JsonConverter.FromJson<TWReceiveData>(reply);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
