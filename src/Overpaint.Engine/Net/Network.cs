namespace Overpaint.Engine.Net;

/// <summary>Sends requests, and hands over their replies on the main thread at the start of a later step.</summary>
public sealed class Network(IHttpTransport web) : WorldSystem
{
    private readonly IHttpTransport _web = web;
    private readonly List<HttpCall> _calls = [];
    private bool _isUnplugged;

    public Network()
        : this(new WebTransport()) { }

    /// <summary>The transport to the outside world.</summary>
    public static IHttpTransport Web => Current._web;

    /// <summary>Pulls the cable, for tests: nothing is reachable and every request fails.</summary>
    public static bool IsUnplugged
    {
        get => Current._isUnplugged;
        set => Current._isUnplugged = value;
    }

    public static bool IsBusy => Current._calls.Count > 0;

    private static Network Current => World.Get<Network>();

    protected internal override void OnStepBegin()
    {
        // A handler may send again. Its call joins the end of the list and waits for the next step.
        var waiting = _calls.Count;
        for (var i = 0; i < waiting; i++)
        {
            var call = _calls[i];
            if (!call.Transfer.IsCompleted)
                continue;
            _calls.RemoveAt(i--);
            waiting--;
            Deliver(call);
        }
    }

    public override void Dispose() => (_web as IDisposable)?.Dispose();

    public static HttpCall Send(IHttpTransport transport, HttpRequest request, Action<HttpReply>? onReply = null)
    {
        var transfer = IsUnplugged ? Task.FromResult(HttpReply.Failure("No network.")) : transport.SendAsync(request);
        var call = new HttpCall(transfer, onReply);
        Current._calls.Add(call);
        return call;
    }

    /// <summary>Blocks until every request under way has ended, for a world that steps faster than real time.</summary>
    public static void AwaitReplies()
    {
        foreach (var call in Current._calls)
            call.Transfer.Wait();
    }

    private static void Deliver(HttpCall call)
    {
        try
        {
            call.Deliver();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
