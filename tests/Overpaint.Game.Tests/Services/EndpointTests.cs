/*
 * Checks the country and time lookups and the policy and store links against different settings.
 * Tests put their own addresses into AppSettings.Current or install a Device whose region or
 * browser they control. Country lookups go through DetectCountry, which waits for the network and
 * steps the world before it reads the answer.
 */
using Overpaint.Engine.Net;
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Services;
using Overpaint.Game.Services.Ads;

namespace Overpaint.Game.Tests.Services;

public sealed class EndpointTests : WorldTest
{
    /// <summary>
    /// The 503 row has a valid body, so the status alone rejects it. The Cyrillic row has the right
    /// length but not ASCII letters, and 49 is a number where text is expected.
    /// </summary>
    [Theory]
    [InlineData(200, """{"geoplugin_city": "Bonn", "geoplugin_countryCode": "DE"}""", "DE")]
    [InlineData(503, """{"geoplugin_countryCode": "DE"}""", null)]
    [InlineData(200, """{"geoplugin_countryCode": ".."}""", null)]
    [InlineData(200, """{"geoplugin_countryCode": "DEU"}""", null)]
    [InlineData(200, """{"geoplugin_countryCode": "ДЕ"}""", null)]
    [InlineData(200, """{"geoplugin_countryCode": 49}""", null)]
    [InlineData(200, "<html>", null)]
    public void OnlyTwoAsciiLettersAreACountry(int status, string reply, string? expected)
    {
        using var server = new LoopbackServer { Answer = _ => (status, reply) };
        AppSettings.Current = AppSettings.Current with { Services = new() { CountryUrl = server.Url } };

        Assert.Equal(expected, DetectCountry());
        // The path is added to the configured address, and the POST has an empty body.
        Assert.Equal(("POST /json.gp?", ""), (server.Requests[0].Line, server.Requests[0].Body));
    }

    [Fact]
    public void OutOfTheBoxTheMachineAnswersForCountryAndTime()
    {
        World.Install(new Device(new DeviceFacts { Region = "NZ" }));
        // Advancing by the difference puts the clock at exactly this moment.
        WallClock.Advance(new DateTime(2031, 2, 3, 4, 5, 6) - WallClock.UtcNow);
        var time = Endpoints.Time.Get();
        Assert.False(time.IsDone);

        // Waiting here also completes the time request made above, so its reply can be read on the
        // next line. That comparison stops before the seconds, which may have moved on.
        Assert.Equal("NZ", DetectCountry());
        Assert.StartsWith("""{"year":2031,"month":2,"day":3,"hour":4,"minute":5,"second":""", time.Reply.Text);

        Network.IsUnplugged = true;
        Assert.Null(DetectCountry());
    }

    /// <summary>
    /// A bare host gets a default path, while an address with its own path keeps it. The policy's
    /// fragment becomes #terms in both cases, even where it had another. The ftp and file addresses
    /// open nothing.
    /// </summary>
    [Theory]
    [InlineData("", "", null, null)]
    [InlineData(
        "https://maker.example",
        "https://store.example/",
        "https://maker.example/policy#terms",
        "https://store.example/store/apps/details?id=game.overpaint"
    )]
    [InlineData(
        "https://maker.example/legal#old",
        "https://store.example/app?id=7",
        "https://maker.example/legal#terms",
        "https://store.example/app?id=7"
    )]
    [InlineData("ftp://maker.example", "file:///store", null, null)]
    public void PagesWithoutAWebAddressAreNeitherOfferedNorOpened(
        string policy,
        string store,
        string? terms,
        string? page
    )
    {
        List<string> opened = [];
        World.Install(new Device(new DeviceFacts { Browser = link => opened.Add(link.AbsoluteUri) }));
        AppSettings.Current = AppSettings.Current with
        {
            Services = new() { PolicyUrl = policy, StoreUrl = store },
        };

        GDPRWindow.OpenTerms();
        Links.OpenStorePage();

        Assert.Equal((policy.Length > 0, store.Length > 0), (Links.HasPolicy, Links.HasStorePage));
        // OfType drops the nulls, so a page that must not open is expected to leave no entry at
        // all.
        Assert.Equal(new[] { terms, page }.OfType<string>(), opened);
    }

    /// <summary>
    /// Returns null both when the callback gives null and when it has not run by the end of the
    /// step.
    /// </summary>
    private string? DetectCountry()
    {
        string? country = null;
        KorvanRegion.TryDetectRegion(code => country = code);
        Network.AwaitReplies();
        Step();
        return country;
    }
}
