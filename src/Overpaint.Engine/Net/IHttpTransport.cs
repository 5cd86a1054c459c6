namespace Overpaint.Engine.Net;

/// <summary>Whatever answers requests: the real network, or something in this process.</summary>
public interface IHttpTransport
{
    /// <summary>Whether a request to the address stands a chance. Cheap enough to poll.</summary>
    bool CanReach(string url);

    /// <summary>Never fails: every error is a reply. May complete on any thread.</summary>
    Task<HttpReply> SendAsync(HttpRequest request);
}
