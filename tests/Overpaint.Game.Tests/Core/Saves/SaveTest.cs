using System.Text;
using System.Text.RegularExpressions;
using Overpaint.Content.Scenes;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Saves;

namespace Overpaint.Game.Tests.Core.Saves;

/// <summary>
/// A world whose files outlive a restart, and a reader and writer that share no code with the game's. Bytes are
/// written as hex, with ASCII text between single quotes.
/// </summary>
public abstract class SaveTest : WorldTest
{
    protected SaveTest() => World.Install(new DataFolder(Files));

    protected MemoryFileStore Files { get; } = new();

    protected static byte[] Bytes(string layout) =>
        Convert.FromHexString(
            Regex
                .Replace(layout, "'(.*?)'", text => Convert.ToHexString(Encoding.ASCII.GetBytes(text.Groups[1].Value)))
                .Replace(" ", "")
        );

    protected void Put(string name, string layout) => Files.Write(name, Xor(name, Bytes(layout)));

    protected void AssertFile(string name, string layout) =>
        Assert.Equal(Convert.ToHexString(Bytes(layout)), Convert.ToHexString(Xor(name, Files.Read(name))));

    protected void PutText(string name, string text) => Files.Write(name, Encoding.UTF8.GetBytes(text));

    protected string TextOf(string name) => Encoding.UTF8.GetString(Files.Read(name));

    /// <summary>Saves a player who has played three matches and been shown every lesson of the menu.</summary>
    protected static void SaveAVeteran()
    {
        SettingsStore.SetInt("TutorialNumber", 5);
        SettingsStore.SetInt("TutorialFinishedNumber", 6);
        foreach (
            var lesson in (string[])["ShortLootBoxTimerTutorial", "LootboxOpenTutorial", "BazookaSelectedTutorial"]
        )
            SettingsStore.SetInt(lesson, 1);
        SaveController.Save(new SaveStruct { LevelCount = 3, IsTutorialDone = true });
    }

    /// <summary>Starts the whole game on the saved files, accepts the consent and waits for the main scene.</summary>
    protected void StartToTheMainScene()
    {
        World.Install(new RenderSystem(new HeadlessGraphics()));
        GameScenes.Start(World);
        Step(3);
        World.Scenes.FindAll<Button>().First(button => button.Node.Name == "Accept").Click();
        for (var steps = 0; !World.Scenes.IsLoaded(GameScenes.Main); steps++)
        {
            Assert.True(steps < 900, "the main scene to load");
            Step();
        }
    }

    protected void RestartWithTheSameFiles()
    {
        Restart();
        World.Install(new DataFolder(Files));
    }

    // The keys are repeated here on purpose: changing them in the settings would orphan every player's saves.
    private static byte[] Xor(string name, byte[] bytes)
    {
        var key = Convert.FromHexString(name.StartsWith("TW") ? "b74e0cd963f12a85" : "5ac3971ee468b22d");
        return [.. bytes.Select((value, position) => (byte)(value ^ key[position % 8]))];
    }
}
