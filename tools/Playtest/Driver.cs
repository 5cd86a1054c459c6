using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Overpaint.Content.Scenes;
using Overpaint.Desktop;
using Overpaint.Engine.Audio;
using Overpaint.Engine.Input;
using Overpaint.Engine.Net;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.Storage;
using SkiaSharp;

namespace Playtest;

/// <summary>Something that a scenario expected did not happen.</summary>
public sealed class ExpectationException(string message) : Exception(message);

/// <summary>A scenario's hands and eyes: it steps the game, presses keys and buttons, checks and takes pictures.</summary>
public sealed class Driver : IDisposable
{
    private readonly Options _options;
    private readonly Window? _window;
    private readonly SoundCard? _soundCard;
    private readonly EventPump? _events;
    private readonly FramePacer _pacer = new();
    private readonly RenderSystem _renderer;
    private readonly Action _draw;
    private readonly List<string> _errors = [];
    private int _stepsDue;

    public const string WindowTitle = "Overpaint playtest";

    public Driver(Options options, bool needsGraphics)
    {
        // As the game does before it opens its window.
        CodeWarmup.Begin(typeof(Driver).Assembly);
        GameScenes.Prepare();
        _options = options;
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error)
                _errors.Add(line);
            // A warning fails nothing, since some scenarios call for one, but it is there to be read.
            else if (level == LogLevel.Warning)
                Console.Error.WriteLine($"warning in step {Time.Frame}: {line}");
        };

        if (needsGraphics || options.Window || options.Shots is not null)
            _window = new Window(WindowTitle, offscreen: !options.Window);
        World = new World(options.Seed);
        World.Install(new DataFolder(new DiskFileStore(DataPath)));
        _renderer = World.Install(new RenderSystem(_window?.Graphics ?? (IGraphicsDevice)new HeadlessGraphics()));
        _draw = _renderer.DrawFrame;
        if (options.Window)
        {
            _soundCard = new SoundCard();
            _events = new EventPump(_window!, World);
            World.Install(new Hearing(_soundCard.Mixer));
        }
    }

    /// <summary>Called after every step, for checks that must hold throughout.</summary>
    public event Action? Stepped;

    public World World { get; }
    public int Seed => _options.Seed;

    /// <summary>Whether the run asks for the short form of a long scenario.</summary>
    public bool IsShort => _options.Short;
    public string DataPath => _options.Data!;

    /// <summary>The command line that this run was given, for the runs it starts of its own.</summary>
    public Options Options => _options;

    public void Dispose()
    {
        World.Dispose();
        _soundCard?.Dispose();
        _window?.Dispose();
    }

    /// <summary>Starts a scene made for this scenario, in place of the game's own.</summary>
    public void Stage(string name, Action<Node> build)
    {
        World.Scenes.Register(name, build);
        World.Scenes.Load(name);
        Step();
    }

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Advance(draw: false);
    }

    public void StepDrawn() => Advance(draw: true);

    public void Run(float seconds) => Step(Scalar.CeilToInt(seconds * Time.StepsPerSecond));

    /// <summary>Steps until the condition holds, and fails if it does not within that many game seconds.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var left = seconds * Time.StepsPerSecond; !condition(); left--)
        {
            Expect(left > 0, $"within {seconds} s: {what}");
            Step();
        }
    }

    public void Expect(
        [DoesNotReturnIf(false)] bool condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (condition)
            return;
        Photograph("failure");
        throw new ExpectationException($"expected {what}");
    }

    public void Figure(string name, object value) =>
        Console.WriteLine(value is float or double ? $"{name}: {value:0.###}" : $"{name}: {value}");

    /// <summary>The first such component in any scene, active or not.</summary>
    public T Find<T>()
        where T : class =>
        World.Scenes.FindAll<T>().FirstOrDefault() ?? throw new ExpectationException($"expected a {typeof(T).Name}");

    public void SetKey(Key key, bool down) => World.Input.SetKey(key, down);

    public void Press(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
        Step(2);
    }

    public void Click(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        World.Input.SetMouseButton(button, true, pixel);
        World.Input.SetMouseButton(button, false, pixel);
        Step(2);
    }

    /// <summary>Takes one step, drawn or not, so that screenshots never change how a seed plays out.</summary>
    public void Shot(string name)
    {
        Step();
        Photograph(name);
    }

    /// <summary>A picture of this very moment, for a screen that lasts less than a step.</summary>
    public void ShotAsItStands(string name) => Photograph(name);

    /// <summary>A picture at each of the window shapes that every screen must hold at.</summary>
    public void ShotAtEveryShape(string name, Action? check = null)
    {
        foreach (var (shape, width, height) in new[] { ("4x3", 1024, 768), ("21x9", 1400, 600), ("13x6", 1300, 600) })
        {
            World.Resize(width, height);
            Step(2);
            Shot($"{name}-{shape}");
            check?.Invoke();
        }
    }

    internal void Quit()
    {
        World.Quit();
        FailOnErrors();
    }

    private void Advance(bool draw)
    {
        if (_events is not null && _stepsDue == 0)
        {
            _stepsDue = _pacer.WaitForSteps();
            _events.Pump();
            Expect(!_events.IsQuitRequested, "the window to stay open");
        }
        var isShown = _events is not null && --_stepsDue == 0;

        Network.AwaitReplies();
        World.Step(draw || isShown ? _draw : null);
        FailOnErrors();
        Stepped?.Invoke();
    }

    private void FailOnErrors()
    {
        if (_errors.Count > 0)
            throw new ExpectationException(
                $"the game logged an error in step {Time.Frame}: {string.Join('\n', _errors.Distinct().Take(3))}"
            );
    }

    private void Photograph(string name)
    {
        if (_options.Shots is not { } folder)
            return;
        _renderer.DrawFrame();
        var screen = _renderer.ReadScreen();
        using var bitmap = new SKBitmap(screen.Width, screen.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);

        // The screen's rows run upward and a picture file's downward.
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < screen.Height; y++)
            screen
                .Pixels.Slice(y * bitmap.RowBytes, bitmap.RowBytes)
                .CopyTo(pixels[((screen.Height - 1 - y) * bitmap.RowBytes)..]);

        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, $"{name}.png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
