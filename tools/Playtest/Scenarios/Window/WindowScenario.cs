/*
 * Drives the game window from outside by running xdotool as a child process, then checks what the
 * engine made of it. Play puts up a button that fills the canvas and counts its presses in a local
 * variable, then clicks it and moves the focus away and back. Each Desktop call returns only once
 * the tool has exited, so the inputs go out in order, and the waits between them let the game
 * catch up.
 */
using System.Diagnostics;
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;

namespace Playtest.Scenarios;

/// <summary>
/// The real window, worked through the desktop's own input: clicks with no time between them each count, and taking
/// the focus away lets go of held keys and pauses until it returns.
/// </summary>
public sealed class WindowScenario : Scenario
{
    private const int Clicks = 10;

    public override string Name => "window";

    public override bool NeedsWindow => true;

    public override IReadOnlyList<Act> Acts => [new("clicks and focus", Play)];

    private static void Play(Driver driver)
    {
        var presses = 0;
        driver.Stage("Target", root => BuildTarget(root, () => presses++));
        var window = Desktop("search", "--sync", "--onlyvisible", "--name", Driver.WindowTitle);
        Desktop("windowfocus", "--sync", window);
        driver.Run(0.5f);

        Desktop("mousemove", "--window", window, "200", "150", "click", "--repeat", $"{Clicks}", "--delay", "0", "1");
        driver.WaitUntil(() => presses >= Clicks, seconds: 5);
        // The wait ends as soon as the tenth press is counted, so this extra half second gives a
        // surplus press time to show and fail the equality check.
        driver.Run(0.5f);
        driver.Figure("presses", presses);
        driver.Expect(presses == Clicks);

        Desktop("keydown", "w");
        driver.WaitUntil(() => Keyboard.IsHeld(Key.W), seconds: 5);
        // No keyup has been sent yet, so a W that reads as released here was let go by the loss of
        // focus.
        Desktop("windowfocus", "--sync", Desktop("search", "--maxdepth", "0", ""));
        driver.WaitUntil(() => driver.World.IsPaused, seconds: 5);
        driver.Expect(!Keyboard.IsHeld(Key.W));
        Desktop("keyup", "w");

        Desktop("windowfocus", "--sync", window);
        driver.WaitUntil(() => !driver.World.IsPaused, seconds: 5);
        driver.Expect(!Keyboard.IsHeld(Key.W));
    }

    private static void BuildTarget(Node root, Action onPress)
    {
        var canvas = root.Child("Canvas").Add(new Canvas());
        var target = canvas.Node.Child("Target").Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        target.Node.Add(new Picture());
        target.Node.Add(new Button { Clicked = onPress, Animates = false });
    }

    /// <summary>Runs the desktop's input tool, and returns what it printed.</summary>
    private static string Desktop(params string[] arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        // The output is read before WaitForExit, since a child stuck on a full pipe would not
        // exit.
        var printed = tool.StandardOutput.ReadToEnd();
        var complaint = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new ExpectationException($"xdotool {string.Join(' ', arguments)} to succeed: {complaint}");
        // Only the first line counts: "41\n42\n" gives "41", so a search with several matches
        // yields the first window.
        return printed.Split('\n')[0].Trim();
    }
}
