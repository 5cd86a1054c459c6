/*
 * Checks three shared helpers: a timer for delayed calls, a pool that hands out components, and a
 * singleton looked up by type. The timer tests note their calls in _calls and step the world just
 * short of and just past the due time.
 */
using Overpaint.Game.Core;
using Overpaint.Tests;

namespace Overpaint.Game.Tests.Core;

public sealed class SharedComponentTests : WorldTest
{
    private readonly List<string> _calls = [];
    private readonly MethodTimer _timer;

    public SharedComponentTests() => _timer = new Node("Timer").Add(new MethodTimer());

    [Fact]
    public void APlainCallWhileAnotherWaitsRunsAtOnceAndTheWaitingOneKeepsItsTime()
    {
        _timer.InvokeFunction(() => _calls.Add("f"), 1);
        StepSeconds(0.5f);
        // Asks for a delay of 1 second too, but runs at once because f is waiting. f keeps its own
        // time and is due by 0.5 + 0.55 = 1.05 seconds.
        _timer.InvokeFunction(() => _calls.Add("g"), 1);
        Assert.Equal(["g"], _calls);

        StepSeconds(0.55f);
        Assert.Equal(["g", "f"], _calls);
        StepSeconds(2);
        Assert.Equal(["g", "f"], _calls);
    }

    [Fact]
    public void ACallWithAFlagRunsAWaitingPlainCallNowAndDropsAWaitingFlaggedOne()
    {
        _timer.InvokeFunction(() => _calls.Add("f"), 1);
        // The flagged call does not cancel f but runs it early, a full second ahead.
        _timer.InvokeFunction(flag => _calls.Add($"g1 {flag}"), 2, true);
        Assert.Equal(["f"], _calls);

        StepSeconds(1);
        // g1 would be due one second from now. It is dropped, and g2 waits its own 2 seconds:
        // nothing at 1.95, then g2 at 2.05.
        _timer.InvokeFunction(flag => _calls.Add($"g2 {flag}"), 2, false);
        StepSeconds(1.95f);
        Assert.Equal(["f"], _calls);
        StepSeconds(0.1f);
        Assert.Equal(["f", "g2 False"], _calls);
    }

    [Fact]
    public void StandingStillDelaysAWaitingCall()
    {
        World.StandsStillWhenPaused = true;
        _timer.InvokeFunction(() => _calls.Add("f"), 1);
        World.SetPaused(this, true);
        // The three paused seconds do not count, so f is still a whole second away.
        StepSeconds(3);
        World.SetPaused(this, false);
        StepSeconds(0.95f);
        Assert.Empty(_calls);
        StepSeconds(0.1f);
        Assert.Equal(["f"], _calls);
    }

    [Fact]
    public void APoolGrowsByOneWhenEmptyAndEveryNewItemIsAnnounced()
    {
        var template = new Template("Token", node => node.Add(new Token()));
        var pool = new KorvanPool<Token> { Prefab = template, Count = 1 };
        var parent = new Node("Tokens");
        var announced = new List<Token>();
        pool.GenerateItems(announced.Add, parent);

        // The pool starts with one item, so the second request makes another.
        var (first, second) = (pool.RequestItem(), pool.RequestItem());

        Assert.NotSame(first, second);
        Assert.Equal([first, second], announced);
        Assert.All(announced, token => Assert.Same(parent, token.Node.Parent));

        // Items are handed out in the order they came back, so second goes before first.
        pool.ReturnItem(second);
        pool.ReturnItem(first);
        Assert.Same(second, pool.RequestItem());
    }

    [Fact]
    public void ASingletonThatIsMissingOrDestroyedLogsItsFullNameEachTime()
    {
        Assert.Null(Lone.Instance);
        Assert.Null(Lone.Instance);
        Assert.Equal([$"{typeof(Lone).FullName} is null", $"{typeof(Lone).FullName} is null"], TakeErrors());

        var (first, last) = (new Node("A").Add(new Lone()), new Node("B").Add(new Lone()));
        Assert.Same(last, Lone.Instance);
        // The later of the two is the instance. Once it is destroyed the answer is null, even
        // though first was not destroyed.
        last.Node.Destroy();
        Step();
        Assert.Null(Lone.Instance);
        Assert.NotEmpty(TakeErrors());
        Assert.NotNull(first);
    }

    private sealed class Token : Component;

    private sealed class Lone : MonoSingleton<Lone>;
}
