using Overpaint.Engine.Net;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Services;

/// <summary>One online service: real HTTP when the settings give it an address, and otherwise an answer made here.</summary>
public sealed class Endpoint(Func<ServiceSettings, string> address, string usualPath, Func<HttpRequest, string> answer)
{
    private readonly LocalResponder _responder = new(answer);

    /// <summary>The address as the settings give it; empty when there is none.</summary>
    public string Url => address(AppSettings.Current.Services);

    public bool IsReachable => !Network.IsUnplugged && Transport.CanReach(Url);

    private IHttpTransport Transport => Url.Length == 0 ? _responder : Network.Web;

    public HttpCall Get(Action<HttpReply>? onReply = null) =>
        Network.Send(Transport, new HttpRequest(HttpMethod.Get, Links.WithPath(Url, usualPath)), onReply);

    public HttpCall Post(string body, Action<HttpReply> onReply, params (string Name, string Value)[] headers)
    {
        var request = new HttpRequest(HttpMethod.Post, Links.WithPath(Url, usualPath))
        {
            Body = body,
            Headers = headers,
        };
        return Network.Send(Transport, request, onReply);
    }

    private sealed class LocalResponder(Func<HttpRequest, string> answer) : IHttpTransport
    {
        public bool CanReach(string url) => true;

        public Task<HttpReply> SendAsync(HttpRequest request) => Task.FromResult(new HttpReply(answer(request)));
    }
}
