using Overpaint.Engine.Input;
using Overpaint.Engine.UI;

namespace Playtest.Scenarios.Soak;

/// <summary>
/// A seeded stranger at the controls: clicks on buttons and on nothing, keys, drags, typing, window resizes, pauses
/// as when the window is hidden, and now and then the way back to the menu, which must always be found.
/// </summary>
internal static class Chaos
{
    private const float WayBackEvery = 120;

    private static readonly Key[] Keys =
    [
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.O,
        Key.C,
        Key.Space,
        Key.Escape,
        Key.Enter,
        Key.Tab,
        Key.Backspace,
        Key.Left,
        Key.Right,
    ];

    private static readonly (int Width, int Height)[] Shapes =
    [
        (1300, 600),
        (1024, 768),
        (1400, 600),
        (800, 600),
        (1920, 1080),
        (640, 480),
        (2560, 1080),
        (1300, 601),
    ];

    /// <summary>The cause of a pause, as the window would be when it is hidden.</summary>
    private static readonly object HiddenWindow = new();

    public static void Play(Driver driver, Random random, float seconds)
    {
        var start = Time.UnscaledNow;
        var nextWayBack = start + WayBackEvery;
        var counts = new Dictionary<string, int>();
        var screens = new HashSet<string>();
        void Count(string action) => counts[action] = counts.GetValueOrDefault(action) + 1;
        var held = new HashSet<Key>();

        while (Time.UnscaledNow - start < seconds)
        {
            screens.Add(Screens());
            if (Time.UnscaledNow >= nextWayBack)
            {
                foreach (var key in held)
                    driver.SetKey(key, false);
                held.Clear();
                driver.ReturnToMenu();
                Count("way back");
                nextWayBack = Time.UnscaledNow + WayBackEvery;
                continue;
            }

            var roll = random.Next(100);
            if (roll < 40)
            {
                var buttons = ScreenReader.Shown<Button>().Where(button => button.CanBeClicked).ToList();
                if (buttons.Count > 0)
                {
                    driver.Click(buttons[random.Next(buttons.Count)]);
                    Count("button");
                }
            }
            else if (roll < 52)
            {
                driver.Click(AnyPoint(random), random.Next(4) == 0 ? MouseButton.Right : MouseButton.Left);
                Count("click");
            }
            else if (roll < 60)
            {
                var key = Keys[random.Next(Keys.Length)];
                driver.Press(key);
                Count("key");
            }
            else if (roll < 66)
            {
                // Holds a key down, or lets go of one held.
                var key = Keys[random.Next(4)];
                var down = held.Add(key) || !held.Remove(key);
                driver.SetKey(key, down);
                Count("hold");
            }
            else if (roll < 72)
            {
                driver.Drag(AnyPoint(random), AnyPoint(random));
                Count("drag");
            }
            else if (roll < 75)
            {
                driver.Type(random.Next(3) == 0 ? "画家" : $"P{random.Next(100000)}");
                Count("type");
            }
            else if (roll < 78)
            {
                var (width, height) = Shapes[random.Next(Shapes.Length)];
                driver.World.Resize(width, height);
                Count("resize");
            }
            else if (roll < 80)
            {
                driver.World.SetPaused(HiddenWindow, true);
                driver.Run(1 + random.Next(20));
                driver.World.SetPaused(HiddenWindow, false);
                Count("pause");
            }
            else if (roll < 81)
            {
                driver.ReturnToMenu();
                Count("leave");
            }
            driver.Run(0.05f + 2 * (float)random.NextDouble() * (float)random.NextDouble());
        }

        foreach (var key in held)
            driver.SetKey(key, false);
        driver.World.Resize(1300, 600);
        driver.ReturnToMenu();
        driver.Figure("chaos game seconds", Time.UnscaledNow - start);
        driver.Figure("chaos actions", string.Join(", ", counts.OrderBy(pair => pair.Key).Select(Entry)));
        driver.Figure("screens seen", screens.Count);
    }

    private static string Entry(KeyValuePair<string, int> pair) => $"{pair.Key} {pair.Value}";

    private static Vector2 AnyPoint(Random random) =>
        new((float)random.NextDouble() * Screen.Width, (float)random.NextDouble() * Screen.Height);

    /// <summary>The canvases shown now, which tell one screen from another.</summary>
    private static string Screens() =>
        string.Join(
            "+",
            Ui.Canvases.Where(canvas => canvas.Enabled && canvas.Node.IsActive).Select(canvas => canvas.Node.Name)
        );
}
