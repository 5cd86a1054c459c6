/*
 * Builds the window, sound card and world, wires them together, then loops until the window or a
 * SIGTERM or SIGINT asks it to stop. Each pass waits for the pacer, pumps the window's events so
 * that the steps see fresh input, then runs the steps due. A DisplayException becomes exit code 1;
 * other exceptions pass through.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Overpaint.Engine.Audio;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.Storage;

namespace Overpaint.Desktop;

/// <summary>Runs a game in a window until the player closes it.</summary>
public static class DesktopHost
{
    /// <summary>Returns the process's exit code.</summary>
    public static int Run(string title, Action<World> start)
    {
        Log.Written += (level, line) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        CodeWarmup.Begin(Assembly.GetEntryAssembly() ?? typeof(DesktopHost).Assembly);
        try
        {
            Play(title, start);
            return 0;
        }
        catch (DisplayException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    private static void Play(string title, Action<World> start)
    {
        // Disposal runs in reverse order, so the world goes before the sound card and window whose
        // mixer and graphics it was given.
        using var stop = new CancellationTokenSource();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var window = new Window(title);
        using var soundCard = new SoundCard();
        using var world = new World(Random.Shared.Next());
        world.Install(new DataFolder(DiskFileStore.ForApplication(title)));
        world.Install(new Device(DeviceFacts.OfThisMachine()));
        world.Install(new Hearing(soundCard.Mixer));
        var renderer = world.Install(new RenderSystem(window.Graphics));
        start(world);

        // The graphics thread draws and shows each frame while the steps of the next one run.
        Action draw = renderer.DrawFrame;

        var events = new EventPump(window, world);
        var pacer = new FramePacer();
        while (!events.IsQuitRequested && !stop.IsCancellationRequested)
        {
            var steps = pacer.WaitForSteps();
            events.Pump();
            // At least one step is due. With 3, two run plain and the last gets the draw, so
            // catching up costs one picture.
            for (var i = 1; i < steps; i++)
                world.Step();
            world.Step(draw);
        }
        world.Quit();

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal's default action keeps the process alive while the loop ends
            // and the disposals run.
            signal.Cancel = true;
            stop.Cancel();
        }
    }
}
