using System.Net.NetworkInformation;
using System.Text;

namespace Overpaint.Engine.Net;

/// <summary>Real HTTP. It opens nothing until the first request.</summary>
public sealed class WebTransport : IHttpTransport, IDisposable
{
    private const int MaxReplyBytes = 1 << 20;
    private const int ProbeIntervalMilliseconds = 1000;
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, bool> _isLoopback = [];
    private HttpClient? _remoteClient;
    private HttpClient? _loopbackClient;
    private volatile bool _hasNetwork = true;
    private long _nextProbe;

    public bool CanReach(string url)
    {
        if (IsLoopback(url))
            return true;

        // Listing the adapters takes milliseconds, so it happens off the main thread and the last answer stands.
        if (Environment.TickCount64 >= _nextProbe)
        {
            _nextProbe = Environment.TickCount64 + ProbeIntervalMilliseconds;
            ThreadPool.UnsafeQueueUserWorkItem(static self => self.Probe(), this, preferLocal: false);
        }
        return _hasNetwork;
    }

    public async Task<HttpReply> SendAsync(HttpRequest request)
    {
        try
        {
            // What is meant for this machine must not take a detour through a proxy.
            var client = IsLoopback(request.Url)
                ? _loopbackClient ??= CreateClient(useProxy: false)
                : _remoteClient ??= CreateClient(useProxy: true);
            using var message = ToMessage(request);
            using var response = await client.SendAsync(message).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            var error = response.IsSuccessStatusCode
                ? null
                : $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
            return new HttpReply(text, error);
        }
        catch (Exception error)
        {
            return HttpReply.Failure(error.Message);
        }
    }

    public void Dispose()
    {
        _remoteClient?.Dispose();
        _loopbackClient?.Dispose();
    }

    private bool IsLoopback(string url)
    {
        if (!_isLoopback.TryGetValue(url, out var isLoopback))
            _isLoopback[url] = isLoopback = Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback;
        return isLoopback;
    }

    private void Probe()
    {
        try
        {
            _hasNetwork = NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A system that will not say is given the benefit of the doubt; the request itself will tell.
            _hasNetwork = true;
        }
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            Timeout = TimeLimit,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };

    private static HttpRequestMessage ToMessage(HttpRequest request)
    {
        var message = new HttpRequestMessage(request.Method, request.Url);
        if (request.Body is not null)
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));

        // Unvalidated, because a validation error would quote the value, and the value may be a token.
        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }
}
