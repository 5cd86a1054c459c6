/*
 * Pins down the settings.json found among the assets and shows how AppSettings.Parse treats a
 * damaged copy. The first test compares key names, their order and the values themselves; the
 * second changes one save key in memory and expects a refusal that names the file.
 */
using System.Text.Json.Nodes;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Tests.Services;

public sealed class ShippedSettingsTests
{
    private static string ShippedText => File.ReadAllText(Assets.PathOf("settings.json"));

    [Fact]
    public void AsShippedTheGameContactsNobodyAndKeepsItsKeys()
    {
        var json = JsonNode.Parse(ShippedText)!.AsObject();
        var services = json["services"]!.AsObject();

        Assert.Equal(["saves", "services", "ads", "developerTools"], json.Select(pair => pair.Key));
        Assert.Equal(
            ["xorKey", "eventXorKey", "passPhrase", "salt", "iv"],
            json["saves"]!.AsObject().Select(pair => pair.Key)
        );
        // A missing key would read as null and fail, so each address must be present as well as
        // blank.
        Assert.All(
            ["timeUrl", "countryUrl", "eventUrl", "eventToken", "policyUrl", "storeUrl"],
            key => Assert.Equal("", (string?)services[key])
        );
        Assert.Equal((true, false), ((bool)json["ads"]!["enabled"]!, (bool)json["developerTools"]!));

        var settings = AppSettings.Parse(ShippedText);
        Assert.Equal(
            ("TREMIL", "Kappo", "q7LmXe2RvTk9pWb%"),
            (settings.Saves.PassPhrase, settings.Saves.Salt, settings.Saves.Iv)
        );
        Assert.Matches("^[0-9a-fA-F]{16}$", settings.Saves.XorKey);
        Assert.Matches("^[0-9a-fA-F]{16}$", settings.Saves.EventXorKey);
        // Ties the keys in the file to the properties of ServiceSettings, so adding one without
        // the other fails here.
        Assert.Equal(services.Count, typeof(ServiceSettings).GetProperties().Length);
    }

    /// <summary>
    /// One row for each way to fail: 15 hex digits instead of 16, a last character that is not hex,
    /// an iv of 5 characters where the shipped one has 16, and a null.
    /// </summary>
    [Theory]
    [InlineData("xorKey", "5ac3971ee468b22")]
    [InlineData("eventXorKey", "b74e0cd963f12a8g")]
    [InlineData("iv", "short")]
    [InlineData("salt", null)]
    public void SettingsThatCannotOpenTheSavesStopTheGameWithAReason(string key, string? value)
    {
        var json = JsonNode.Parse(ShippedText)!.AsObject();
        json["saves"]![key] = value;

        var error = Assert.Throws<ApplicationException>(() => AppSettings.Parse(json.ToJsonString()));

        Assert.StartsWith("assets/settings.json is not valid", error.Message);
    }
}
