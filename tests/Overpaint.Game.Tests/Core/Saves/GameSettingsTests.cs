/*
 * Starts the settings on a device of a given region, restarts them on the same files, and checks
 * what was kept. Start has to install the device before GameSettings is initialized, as the region
 * comes from it.
 */
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.UI.Flags;

namespace Overpaint.Game.Tests.Core.Saves;

public sealed class GameSettingsTests : SaveTest
{
    [Fact]
    public void OnlyTheFirstStartLooksUpTheCountry()
    {
        Start(region: "DE");
        // Before the first step the flag is still the default one. The 06 ahead of the name counts
        // UTF-8 bytes, two characters of three bytes each.
        AssertFile("SettingsSave", "01 07'default' 06 E887AA E5B7B1 0000803F 01");
        Step();
        GameSettings.SetName("Ada", save: true);
        GameSettings.SetVolume(0.3f, save: false);

        RestartWithTheSameFiles();
        Start(region: "FR");
        Step();

        // The volume of 0.3 was set without saving, so 1 (0000803F) is still in the file, and the
        // new region FR leaves the flag at de.
        AssertFile("SettingsSave", "01 02'de' 03'Ada' 0000803F 01");
        Assert.Equal(("Ada", "de", 1f), (GameSettings.Name, GameSettings.FlagSprite?.Name, GameSettings.Volume));
    }

    [Theory]
    [InlineData("<b>Ada</b>", "<b>Ada</b>")]
    [InlineData("Abcdefghijklmnopqrstu", "Abcdefghijklmnop")]
    public void ANameIsKeptAsTypedUpToSixteenCharacters(string typed, string kept)
    {
        Start(region: "DE");
        Step();
        GameSettings.SetName(typed, save: true);
        Assert.Equal(kept, GameSettings.Name);

        RestartWithTheSameFiles();
        Start(region: "DE");
        Assert.Equal(kept, GameSettings.Name);
    }

    private static Sprite Flag(string code) => new(code, Vector2.One, canvas => { });

    private void Start(string region)
    {
        World.Install(new Device(new DeviceFacts { Region = region }));
        var node = new Node("Settings");
        var flags = node.Add(new FlagManager { Sprites = [Flag("de"), Flag("fr")], DefaultFlag = Flag("default") });
        node.Add(new GameSettings { FlagManager = flags }).Initialize();
    }
}
