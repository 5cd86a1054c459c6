/*
 * Lets tests exchange real requests with the game's network code. The constructor takes a free
 * port, starts the listener and leaves Serve running in the background; Serve takes one request at
 * a time, records it, asks Answer for a status and text, and sends them. Tests read Requests and
 * swap Answer from their own thread, which is why the record is a concurrent queue. Dispose closes
 * the listener, and that ends the loop.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Overpaint.Game.Tests.Services;

/// <summary>A real HTTP server on 127.0.0.1 that records what it is sent.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<Received> _received = [];

    public LoopbackServer()
    {
        Url = UnusedUrl();
        // HttpListener demands a prefix that ends in a slash, which UnusedUrl supplies.
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }
    public Received[] Requests => [.. _received];
    /// <summary>
    /// The default reply parses the body as JSON, so a test whose requests have an empty body must
    /// set its own answer.
    /// </summary>
    public Func<Received, (int Status, string Text)> Answer { get; set; } = request => (200, request.Reply());

    /// <summary>An address on this machine at which nothing listens.</summary>
    public static string UnusedUrl()
    {
        // Port 0 makes the system choose a free port. The probe lets go of it on return, so the
        // port is free but not reserved.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
    }

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return; // Closed by Dispose.
            }
            var body = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
            var request = new Received(
                $"{context.Request.HttpMethod} {context.Request.RawUrl}",
                context.Request.Headers,
                body
            );
            // Recorded before the reply goes out, so a caller that has its reply will find its
            // request in Requests.
            _received.Enqueue(request);
            (context.Response.StatusCode, var text) = Answer(request);
            context.Response.Close(Encoding.UTF8.GetBytes(text), willBlock: true);
        }
    }

    public sealed record Received(string Line, NameValueCollection Headers, string Body)
    {
        public JsonObject Json => JsonNode.Parse(Body)!.AsObject();
        public string? Id => (string?)Json["event_id"];

        /// <summary>An acknowledgement, with any further members.</summary>
        public string Reply(string more = "") => $$"""{"Hash": "{{Json["hash"]}}"{{more}}}""";
    }
}
