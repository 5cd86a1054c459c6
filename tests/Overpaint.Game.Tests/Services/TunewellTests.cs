/*
 * Checks how Tunewell queues events, sends them one after another, keeps unacknowledged ones in
 * TWCache.json and applies what replies say. The constructor points the settings at a
 * LoopbackServer and installs a clock that moves when a test advances it. A test reports events,
 * calls Drain to carry the replies through, then compares the server's requests with the files. A
 * session begun on the same files goes through RestartAndConnect, which sets clock and address
 * again.
 */
using System.Text.Json.Nodes;
using Overpaint.Engine.Net;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Services.TW;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Services;

public sealed class TunewellTests : SaveTest
{
    private const string Token = "s3cret-token";
    private const string Queue = "TWCache.json";
    /// <summary>
    /// Dated one minute before the noon at which StoppedClock stands.
    /// </summary>
    private const string QueuedEvent = """{"hash": "h", "time": "12/17/2026 11:59:00", "event_id": "old"}""";

    private readonly LoopbackServer _server = new();

    public TunewellTests() => Connect(_server.Url);

    /// <summary>
    /// Ids in order of arrival, including requests that the server answered with an error.
    /// </summary>
    private IEnumerable<string?> SentIds => _server.Requests.Select(request => request.Id);

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EventsGoOutInOrderAndThoseThatWaitedSayHowLong()
    {
        Tunewell.Initialize();
        Tunewell.LevelStarted(3);
        Tunewell.AdRevenuePaid(2, 3);
        // The first request is already on its way, while the other two still wait for its reply.
        // They therefore go out with a delay of 1.5 seconds and the first has none.
        WallClock.Advance(TimeSpan.FromSeconds(1.5));
        Drain();

        Assert.Equal(["registration", "level_start", "revenue_paid"], SentIds);
        var (first, last) = (_server.Requests[0], _server.Requests[2]);
        Assert.Equal("POST /", last.Line);
        Assert.Equal("application/json", last.Headers["Content-Type"]);
        Assert.Equal("application/json", last.Headers["Accept"]);
        Assert.Equal($"Bearer {Token}", last.Headers["Authorization"]);
        // Compares the body as text, so member order, indentation and the form 2.0 all count. The
        // hash is random, so it is taken from the body, and ParseExact throws unless it is a
        // hyphenated GUID.
        Assert.Equal(
            $$"""
            {
              "app": "Overpaint",
              "version": "{{BaseParams.GetVersion()}}",
              "source": "organic",
              "platform": "default",
              "device_id": "6900000000000000",
              "device": "Headless",
              "sdk_version": "1.03",
              "hash": "{{Guid.ParseExact((string)last.Json["hash"]!, "D")}}",
              "event_id": "revenue_paid",
              "event_value": 2.0,
              "event_level": 3,
              "delay": 1.5
            }
            """,
            last.Body
        );
        Assert.False(first.Json.ContainsKey("delay"));
        Assert.Equal("[]", TextOf(Queue));
        AssertFile("TWFirstStartCheck", "01 01000000 02 0A'FirstStart' 00");
        AssertFile("TWVersionHandler", "01 01000000 03 07'Version' 04'1.03'");
    }

    [Fact]
    public void NothingIsLostToAnOutageAndARestart()
    {
        // Nothing listens at this address, so every send in this session fails.
        RestartAndConnect(LoopbackServer.UnusedUrl());
        Tunewell.Initialize();
        Drain();
        Tunewell.LevelWin(1);
        Drain();
        AssertFile("TWData", "01 01000000 03 06'cohort' 07'control'");
        // The hashes are generated, so they are read back from the file and the comparison below
        // covers everything else.
        var hashes = JsonNode.Parse(TextOf(Queue))!.AsArray().Select(request => (string?)request!["hash"]).ToArray();
        // The first failed send puts the player in the control cohort. That is why level_win
        // carries a cohort and the earlier entry does not. The failed registration waits here
        // under the id initialization.
        Assert.Equal(
            $$"""
            [
              {
                "app": "Overpaint",
                "version": "{{BaseParams.GetVersion()}}",
                "source": "organic",
                "platform": "default",
                "device_id": "6900000000000000",
                "device": "Headless",
                "sdk_version": "1.03",
                "hash": "{{hashes[0]}}",
                "time": "12/17/2026 12:00:00",
                "event_id": "initialization",
                "delay": 0
              },
              {
                "app": "Overpaint",
                "version": "{{BaseParams.GetVersion()}}",
                "source": "organic",
                "platform": "default",
                "device_id": "6900000000000000",
                "device": "Headless",
                "sdk_version": "1.03",
                "hash": "{{hashes[1]}}",
                "time": "12/17/2026 12:00:00",
                "cohort": "control",
                "event_id": "level_win",
                "event_level": 1,
                "delay": 0
              }
            ]
            """,
            TextOf(Queue)
        );

        RestartAndConnect(_server.Url);
        // Must follow the reconnect, which installs a new clock at noon; an earlier advance would
        // be lost. The two stored events then report 120 seconds, and the new one has no delay.
        WallClock.Advance(TimeSpan.FromMinutes(2));
        Tunewell.Initialize();
        Drain();

        Assert.Equal(["initialization", "level_win", "initialization"], SentIds);
        Assert.Equal([120, 120, null], _server.Requests.Select(request => (double?)request.Json["delay"]));
        // A request sent at once has neither time nor delay, and the cohort goes in just before
        // the event's own members.
        Assert.Equal(["hash", "cohort", "event_id"], _server.Requests[2].Json.Select(pair => pair.Key).TakeLast(3));
    }

    /// <summary>
    /// A failing status, text that is not JSON, an empty reply, a JSON null and the hash of another
    /// request all count as no acknowledgement.
    /// </summary>
    [Theory]
    [InlineData(500, "Oops")]
    [InlineData(200, "<html>")]
    [InlineData(200, "")]
    [InlineData(200, "null")]
    [InlineData(200, """{"Hash": "another"}""")]
    public void ABadReplyLeavesTheRequestWaitingForTheNextEvent(int status, string text)
    {
        _server.Answer = _ => (status, text);
        Tunewell.Initialize();
        Drain();
        // One request and no more: a bad reply is not retried until another event is reported.
        Assert.Equal(["registration"], SentIds);

        _server.Answer = request => (200, request.Reply());
        Tunewell.LevelLose(1);
        Drain();
        // The unacknowledged registration goes first, now as initialization, and the new event
        // follows it.
        Assert.Equal(["registration", "initialization", "level_lose"], SentIds);
    }

    [Fact]
    public void AnAnswerThatNamesAnotherRequestIsStillAnAnswer()
    {
        var speed = new FloatTW(1, "speed");
        _server.Answer = _ => (200, """{"Hash": "another", "Vars": {"speed": 1.5}}""");
        Tunewell.Initialize();
        Drain();

        Assert.Equal(["registration"], SentIds);
        // The wrong hash keeps the request in the queue, yet its variables are applied and the
        // first start is recorded. Unlike an outage, it does not put the player in a cohort.
        Assert.Equal((1.5f, false, true), (speed.Value, TunewellSave.ExistsCohort(), TunewellSave.ExistFirstStart()));
        Assert.Single(JsonNode.Parse(TextOf(Queue))!.AsArray());
    }

    [Fact]
    public void RepliesSetVariablesUnlessTheyNameTheControlCohort()
    {
        List<float> heard = [];
        var speed = new FloatTW(1, "speed", heard.Add);
        var whole = new FloatTW(1, "whole");
        var isOn = new BoolTW(false, "on");
        _server.Answer = request =>
            (200, request.Reply(""", "Vars": {"speed": 1.5, "whole": 2, "list": [1], "on": true}"""));
        Tunewell.Initialize();
        Drain();

        // Naming the control cohort makes the reply's variables count for nothing, so speed stays
        // at 1.5 and not 9.5.
        _server.Answer = request => (200, request.Reply(""", "Cohort": "control", "Vars": {"speed": 9.5}"""));
        Tunewell.ReportPing();
        Drain();

        // The listener hears the starting value on construction, then the one change.
        Assert.Equal([1, 1.5f], heard);
        // The whole number 2 does not reach the live variable, which still reads 1. It is saved
        // all the same, and a variable created after the restart below starts from it.
        Assert.Equal((3f, 1f, true), (speed * 2, whole.Value, isOn == true));
        Assert.True(TunewellSave.ExistsCohort());
        AssertFile("TWVars", "01 03000000 01 05'speed' 000000000000F83F 01 05'whole' 0000000000000040 02 02'on' 01");
        RestartWithTheSameFiles();
        Assert.Equal(2, new FloatTW(1, "whole").Value);
    }

    [Fact]
    public void SilencePausingAndResumingEachPing()
    {
        Tunewell.Initialize();
        // This wait and the 2 seconds below add up to one second more than the timeout, with an
        // event in between.
        StepSeconds(TWSettingsSO.SessionTimeout - 1);
        Tunewell.AdRevenuePaid(0.5, 1);
        Drain();
        StepSeconds(2);
        World.SetPaused(this, true);
        // Two timeouts go by while paused, yet the list below allows three pings in all.
        StepSeconds(TWSettingsSO.SessionTimeout * 2);
        World.SetPaused(this, false);
        Drain();

        Assert.Equal(["registration", "revenue_paid", "ping", "ping", "ping"], SentIds);
    }

    [Theory]
    [InlineData(Queue, true)]
    [InlineData(@"memory\TWCache.json", false)]
    public void AQueueOfAnEarlierReleaseIsStillSent(string place, bool isListOfTexts)
    {
        // With this file in place Initialize reports initialization and not registration.
        Put("TWFirstStartCheck", "01 00000000");
        // The first form is a list of strings that each hold an event's JSON; the second is a list
        // of plain objects in another folder.
        PutText(place, isListOfTexts ? new JsonArray(QueuedEvent).ToJsonString() : $"[{QueuedEvent}]");

        Tunewell.Initialize();
        Drain();

        Assert.Equal(["old", "initialization"], SentIds);
        // One name means that the queue in the old folder is gone once it has been taken over.
        Assert.Equal([Queue], Files.Names.Where(name => name.Contains(Queue)));
    }

    [Fact]
    public void ABadEventIsDroppedWithoutThrowingOrBlockingTheQueue()
    {
        // The first event claims a member that Tunewell fills in itself, and the second holds a
        // Type, which cannot be written as JSON. Each costs one logged error, and the ping after
        // them is the single request sent.
        Tunewell.ReportEvent(new Dictionary<string, object?> { ["hash"] = "mine" });
        Tunewell.ReportEvent(new Dictionary<string, object?> { ["value"] = typeof(int) });
        Tunewell.ReportPing();
        Drain();

        Assert.Equal(2, TakeErrors().Length);
        Assert.Single(_server.Requests);
    }

    [Theory]
    [InlineData("https://events.example/v1", true)]
    [InlineData("http://events.example/v1", false)]
    public void TheTokenIsNeitherSentInTheClearNorLogged(string url, bool isSent)
    {
        RestartAndConnect(url);
        var web = new EchoingTransport();
        World.Install(new Network(web));
        var errors = "";
        TunewellNetwork.Instance.OnError += text => errors += text;

        Tunewell.Initialize();
        Drain();

        Assert.Equal(isSent, web.Headers.Contains(Token));
        // The transport echoes the request headers as its reply. Finding Accept proves that the
        // echo reached the error text, so the missing token was really taken out.
        Assert.Contains("Accept", errors);
        Assert.DoesNotContain(Token, errors);
    }

    [Fact]
    public void WithoutAnAddressEventsAreAcknowledgedInProcess()
    {
        RestartAndConnect("");
        var web = new EchoingTransport();
        World.Install(new Network(web));

        Tunewell.Initialize();
        Tunewell.LevelWin(1);
        Drain();

        // The queue empties though the transport was never called, as its Headers are still blank.
        Assert.Equal(("[]", "", false), (TextOf(Queue), web.Headers, TunewellSave.ExistsCohort()));
    }

    private void Connect(string url)
    {
        World.Install(new WallClock(new StoppedClock()));
        // Replaces the whole Services section, so the addresses not named here fall back to their
        // defaults.
        AppSettings.Current = AppSettings.Current with
        {
            Services = new() { EventUrl = url, EventToken = Token },
        };
    }

    private void RestartAndConnect(string url)
    {
        RestartWithTheSameFiles();
        Connect(url);
    }

    /// <summary>
    /// Each reply can set off the next queued request, so this goes on until the network is idle.
    /// The limit of 20 turns an endless resend into a failure instead of a hang.
    /// </summary>
    private void Drain()
    {
        for (var replies = 0; Network.IsBusy; replies++)
        {
            Assert.True(replies < 20, "The queue keeps sending.");
            Network.AwaitReplies();
            Step();
        }
    }

    private sealed class StoppedClock : TimeProvider
    {
        /// <summary>
        /// UTC keeps the written times the same on machines in other time zones.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(2026, 12, 17, 12, 0, 0, TimeSpan.Zero);
    }

    private sealed class EchoingTransport : IHttpTransport
    {
        public string Headers { get; private set; } = "";

        public bool CanReach(string url) => true;

        /// <summary>
        /// Stores the headers and returns them as the reply text in one go. Only the latest
        /// request's headers are kept.
        /// </summary>
        public Task<HttpReply> SendAsync(HttpRequest request) =>
            Task.FromResult(new HttpReply(Headers = string.Join('\n', request.Headers), "HTTP 400"));
    }
}
