using Overpaint.Engine.Input;
using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.UI.Result;
using Overpaint.Game.UI.Settings;
using Playtest.Scenarios.FirstHour;

namespace Playtest.Scenarios.Soak;

/// <summary>
/// A seeded stranger at the controls: clicks on buttons and on nothing, keys, drags, typing, window resizes, pauses
/// as when the window is hidden, and now and then the way back to the menu, which must always be found.
/// </summary>
internal static class Chaos
{
    private const float WayBackEvery = 120;

    /// <summary>
    /// Of every three ways back, one goes on to play a match out to its result, which random presses in a match seldom
    /// reach, since they find the way out first; and one goes on to type a name in the settings, which random presses
    /// seldom open and click into together.
    /// </summary>
    private const int ErrandEvery = 3;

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

    /// <summary>
    /// What a stranger types into a name: plain names, Chinese, an emoji and a joined family, right-to-left text,
    /// markup that a label might take for its own, control characters, half a surrogate pair and far too much.
    /// </summary>
    private static readonly string[] Texts =
    [
        "画家",
        "🎨🤖👨‍👩‍👧‍👦",
        "רובוט צבע",
        "مرحبا‎abc",
        "<b>bold</b><color=red>x</color><sprite=0>",
        "{0}%s\\n\t\"'",
        "\u0000\u0007\r\n\u200b\u202e",
        "\ud83c",
        new string('W', 200),
    ];

    /// <summary>
    /// The places that an hour at the controls must have seen: the menu and its mode picker, both kinds of shop and a
    /// gun's card, the box slots' opening, the hero way, the settings with their flags and name, a match's own
    /// settings and its result.
    /// </summary>
    public static readonly string[] Places =
    [
        "Menu",
        "Mode picker",
        "Shop GUNS",
        "Shop BODIES",
        "Shop HATS",
        "Shop PAINT",
        "Weapon info",
        "Opening",
        "Hero way screen",
        "Settings",
        "Country panel",
        "Name typed",
        "HUD",
        "Match settings",
        "Result screen",
    ];

    /// <summary>The cause of a pause, as the window would be when it is hidden.</summary>
    private static readonly object HiddenWindow = new();

    /// <summary>Plays for that many game seconds, and gives the places that it never reached.</summary>
    public static List<string> Play(Driver driver, Random random, float seconds)
    {
        var start = Time.UnscaledNow;
        var nextWayBack = start + WayBackEvery;
        var counts = new Dictionary<string, int>();
        var screens = new HashSet<string>();
        var places = new HashSet<string>();
        var (shop, flags) = (driver.Find<ShopTabs>(), driver.Find<CountryMenu>());
        void Count(string action) => counts[action] = counts.GetValueOrDefault(action) + 1;
        var held = new HashSet<Key>();
        var wayBacks = 0;

        while (Time.UnscaledNow - start < seconds)
        {
            screens.Add(Screens());
            Visit(places, shop, flags);
            if (Time.UnscaledNow >= nextWayBack)
            {
                foreach (var key in held)
                    driver.SetKey(key, false);
                held.Clear();
                driver.ReturnToMenu();
                Count("way back");
                switch (++wayBacks % ErrandEvery)
                {
                    case 0:
                        PlayOut(driver, random);
                        Count("played out");
                        break;
                    case 1:
                        Rename(driver, random, places);
                        Count("renamed");
                        break;
                }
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
                // Half the time it first clicks into a field that is shown, such as the name in the settings.
                var fields = ScreenReader.Shown<TextField>().ToList();
                if (fields.Count > 0 && random.Next(2) == 0)
                    driver.Click(fields[random.Next(fields.Count)]);
                driver.Type(random.Next(3) == 0 ? Texts[random.Next(Texts.Length)] : $"P{random.Next(100000)}");
                if (ScreenReader.Shown<TextField>().Any(field => field.IsFocused))
                    places.Add("Name typed");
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
        driver.Figure("places seen", string.Join(", ", Places.Where(places.Contains)));
        var missed = Places.Where(place => !places.Contains(place)).ToList();
        driver.Figure("places missed", missed.Count == 0 ? "none" : string.Join(", ", missed));
        return missed;
    }

    /// <summary>Notes the places on screen now: each shown canvas, the shop's open tab, and the flags' panel.</summary>
    private static void Visit(HashSet<string> places, ShopTabs shop, CountryMenu flags)
    {
        foreach (var canvas in Ui.Canvases)
        {
            if (!canvas.Enabled || !canvas.Node.IsActive)
                continue;
            places.Add(canvas.Node.Name);
            if (
                canvas.Node == shop.Node.GetAbove<Canvas>()?.Node
                && shop is { Node.IsActive: true, CurrentTab: { } tab }
            )
                places.Add($"Shop {tab.TabText.Text.Split(' ')[^1]}");
        }
        if (flags.Node.IsActive)
            places.Add("Country panel");
    }

    /// <summary>Plays a match of either mode until its result shows, and leaves the stranger there.</summary>
    private static void PlayOut(Driver driver, Random random)
    {
        driver.PickMode(random.Next(2) == 0 ? GameMode.TeamBrawl : GameMode.RoyalBattle);
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 60, "the match to start");
        var result = driver.Find<WinController>();
        driver.FightUntil(pilot, () => result.IsShowing);
    }

    /// <summary>Opens the settings from the menu, types into the name and leaves it by Enter or Escape.</summary>
    private static void Rename(Driver driver, Random random, HashSet<string> places)
    {
        driver.Click("Settings");
        driver.Run(0.6f);
        var field = ScreenReader.Shown<TextField>().FirstOrDefault(field => field.Node.IsActive);
        driver.Expect(field is not null, "a name to type in the settings");
        driver.Click(field!);
        driver.Step();
        if (field!.IsFocused)
            places.Add("Name typed");
        driver.Type(Texts[random.Next(Texts.Length)]);
        driver.Press(random.Next(2) == 0 ? Key.Enter : Key.Escape);
        driver.Expect(
            GameSettings.Name.Length <= GameSettings.LongestName,
            $"a name of {GameSettings.LongestName} characters at most, but {GameSettings.Name.Length}"
        );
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
