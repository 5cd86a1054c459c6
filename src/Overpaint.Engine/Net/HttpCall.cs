namespace Overpaint.Engine.Net;

/// <summary>A request under way. In a routine: <c>yield return call.Finished;</c> and then read the reply.</summary>
public sealed class HttpCall
{
    private readonly Action<HttpReply>? _onReply;
    private HttpReply? _reply;

    internal HttpCall(Task<HttpReply> transfer, Action<HttpReply>? onReply)
    {
        Transfer = transfer;
        _onReply = onReply;
    }

    public bool IsDone => _reply is not null;
    public HttpReply Reply => _reply ?? throw new InvalidOperationException("The reply has not arrived yet.");
    public Wait Finished => Wait.Until(() => IsDone);

    internal Task<HttpReply> Transfer { get; }

    internal void Deliver()
    {
        _reply = Transfer.Result;
        _onReply?.Invoke(_reply);
    }
}
