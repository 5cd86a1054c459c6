using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Overpaint.Engine.Net;

namespace Playtest.Scenarios;

/// <summary>
/// A time server on 127.0.0.1 that answers "/time.php" with the game's wall clock, as the real one answers with its
/// own. The clock is read on the main thread after every step, since the listener answers on a thread of its own.
/// </summary>
public sealed class TimeServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Driver _driver;
    private volatile string _now = "";
    private int _requests;

    public TimeServer(Driver driver)
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _driver = driver;
        _driver.Stepped += ReadClock;
        ReadClock();
        _ = Task.Run(Serve);
    }

    public string Url { get; }
    public int Requests => _requests;

    public void Dispose()
    {
        _driver.Stepped -= ReadClock;
        _listener.Close();
    }

    private void ReadClock()
    {
        var now = WallClock.UtcNow;
        _now = JsonSerializer.Serialize(
            new
            {
                year = now.Year,
                month = now.Month,
                day = now.Day,
                hour = now.Hour,
                minute = now.Minute,
                second = now.Second,
            }
        );
    }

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
                return;
            }
            var isTime = context.Request.Url?.AbsolutePath == "/time.php";
            if (isTime)
                Interlocked.Increment(ref _requests);
            context.Response.StatusCode = isTime ? 200 : 404;
            context.Response.Close(Encoding.UTF8.GetBytes(isTime ? _now : ""), willBlock: true);
        }
    }
}
