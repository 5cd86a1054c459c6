using Overpaint.Engine.Animation;

namespace Overpaint.Engine.Tests.Scenes;

public class LifecycleTests : WorldTest
{
    private readonly List<string> _log = [];

    [Fact]
    public void A_scene_creates_everything_before_anything_starts_and_leaves_inactive_nodes_asleep()
    {
        Node sleeper = null!;
        World.Scenes.Register(
            "Level",
            root =>
            {
                root.Child("a").Add(new Probe(_log));
                sleeper = root.Child("z");
                sleeper.Add(new Probe(_log));
                sleeper.SetActive(false);
                root.Child("b").Add(new Probe(_log));
            }
        );
        World.Scenes.Load(0);
        Step();
        Assert.Equal("a create,b create,a enable,b enable,a start,b start,a update,b update,a late,b late", Take());

        sleeper.SetActive(true);
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        Assert.Equal("z create,z enable,z disable,z enable", Take());
    }

    [Fact]
    public void A_step_runs_its_phases_in_order()
    {
        var probe = new Node("a").Add(new Probe(_log));
        probe.StartRoutine(Script());
        Assert.Equal("a create,a enable,begun", Take());

        World.Step(() => _log.Add("draw"));
        Assert.Equal("a start,a update,next frame,a late,draw,end of frame", Take());

        IEnumerator<Wait> Script()
        {
            _log.Add("begun");
            yield return Wait.Frame;
            _log.Add("next frame");
            yield return Wait.EndOfFrame;
            _log.Add("end of frame");
        }
    }

    [Fact]
    public void Every_step_runs_all_its_phases_in_order_and_the_last_ones_even_when_nothing_is_drawn()
    {
        var node = new Node("a");
        var phased = node.Add(new Phased(_log));
        node.Add(new Posing(_log));
        Step();
        phased.StartRoutine(Script());
        phased.CallAfter(() => _log.Add("call"), 0);
        Take();

        World.Step(() => _log.Add("draw"));
        Assert.Equal("physics,update,routine,call,animate,late,pre-render,draw,end of frame", Take());
        Step();
        Assert.Equal("physics,update,routine,animate,late,pre-render,end of frame", Take());

        IEnumerator<Wait> Script()
        {
            while (true)
            {
                yield return Wait.Frame;
                _log.Add("routine");
                yield return Wait.EndOfFrame;
                _log.Add("end of frame");
            }
        }
    }

    [Fact]
    public void Every_phase_of_a_step_knows_whether_the_step_ends_in_a_picture()
    {
        var probe = new Node("a").Add(new Probe(_log));
        Step();
        probe.Updated = () => _log.Add(World.IsDrawingStep ? "drawing" : "not drawing");
        Take();

        World.Step(() => _log.Add(World.IsDrawingStep ? "draw" : "draw unknown"));
        Step();
        World.Step(() => { });
        Assert.Equal("a update,drawing,a late,draw,a update,not drawing,a late,a update,drawing,a late", Take());
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy the node")]
    [InlineData("destroy the component")]
    public void A_routine_dies_with_its_object(string ending)
    {
        var probe = new Node("a").Add(new Probe([]));
        var routine = probe.StartRoutine(Counting());
        Step();
        Action end = ending switch
        {
            "deactivate" => () => probe.Node.SetActive(false),
            "destroy the node" => probe.Node.Destroy,
            _ => probe.Destroy,
        };
        end();
        Step(3);

        Assert.False(routine.IsRunning);
        Assert.Equal("tick,tick", Take());
    }

    [Fact]
    public void A_callback_may_make_and_deactivate_objects_which_wake_or_sleep_at_once()
    {
        var maker = new Node("a").Add(new Probe(_log));
        var sleeper = new Node("b").Add(new Probe(_log));
        Step();
        Take();

        maker.Updated = () =>
        {
            sleeper.Node.SetActive(false);
            new Node("n").Add(new Probe(_log));
            maker.Updated = null;
        };
        Step();
        var log = Take();
        Assert.StartsWith("a update,b disable,n create,n enable,", log);
        Assert.DoesNotContain("b late", log);
        Step();
        Assert.Equal("a update,n update,a late,n late", Take());
    }

    [Fact]
    public void Slow_motion_slows_scaled_waits_and_leaves_real_ones_alone()
    {
        var probe = new Node("a").Add(new Probe([]));
        Time.Scale = 0.5f;
        probe.StartRoutine(Waiting(Wait.Seconds(1), "scaled"));
        probe.StartRoutine(Waiting(Wait.RealSeconds(1), "real"));

        StepSeconds(1.05f);
        Assert.Equal("real", Take());
        StepSeconds(1);
        Assert.Equal("scaled", Take());
        Assert.Equal((Time.StepLength / 2, Time.StepLength), (Time.Delta, Time.UnscaledDelta));

        IEnumerator<Wait> Waiting(Wait wait, string name)
        {
            yield return wait;
            _log.Add(name);
        }
    }

    [Fact]
    public void A_callback_may_destroy_its_neighbour_and_throw_without_harming_the_rest()
    {
        var first = new Node("a").Add(new Probe(_log));
        var victim = new Node("b").Add(new Probe(_log));
        new Node("c").Add(new Probe(_log));
        Step();
        Take();

        first.Updated = () =>
        {
            victim.Node.Destroy();
            throw new InvalidOperationException("boom");
        };
        Step();

        Assert.Equal("a update,b disable,b destroy,c update,a late,c late", Take());
        Assert.False(victim.Exists());
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Deactivating_ends_routines_but_not_delayed_calls_which_follow_scaled_time()
    {
        var probe = new Node("a").Add(new Probe([]));
        var routine = probe.StartRoutine(Forever());
        probe.CallAfter(() => _log.Add("called"), 1);
        probe.Node.SetActive(false);
        Time.Scale = 0.5f;

        StepSeconds(1.9f);
        Assert.Empty(_log);
        StepSeconds(0.2f);
        Assert.Equal("called", Take());
        Assert.False(routine.IsRunning);

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.Frame;
        }
    }

    [Fact]
    public void Loading_singly_keeps_only_what_asked_to_be_kept()
    {
        World.Scenes.Register("First", _ => { });
        World.Scenes.Register("Second", _ => { });
        World.Scenes.Load("First");
        Step();
        var (kept, lost) = (new Node("kept"), new Node("lost"));
        kept.KeepAcrossLoads();

        World.Scenes.Load("Second");
        Step();

        Assert.True(kept.Exists());
        Assert.False(lost.Exists());
    }

    [Fact]
    public void An_unwired_reference_fails_the_build_and_names_the_object()
    {
        var template = new Template("Turret", node => node.Child("Head").Add(new Aimer()));
        var error = Assert.Throws<InvalidOperationException>(() => template.Instantiate());
        Assert.Matches("Target.*Aimer.*Turret/Head", error.Message);
    }

    [Fact]
    public void A_pause_stops_the_world_only_when_it_asks_to_stand_still()
    {
        new Node("a").Add(new Probe(_log)).Node.Add(new Posing(_log));
        new Node("card") { IgnoresPause = true }
            .Add(new Probe(_log))
            .Node.Add(new Posing(_log));
        World.SetPaused(this, true);
        Step();
        Assert.Contains("a update", Take());

        World.StandsStillWhenPaused = true;
        var now = Time.Now;
        Step();
        Assert.Equal("card update,card animate,card late", Take());
        Assert.Equal(now, Time.Now);
    }

    [Fact]
    public void Stepping_two_thousand_idle_components_allocates_nothing()
    {
        for (var i = 0; i < 2000; i++)
            new Node("idle").Add(new Idler());
        Step(3);

        // On a crowded machine the runtime itself may allocate once in a while, when a lock is first fought over.
        // What a step allocates it allocates every time, so one clean stretch of a hundred steps is proof enough.
        var allocated = new List<long>(3);
        while (allocated.Count < 3 && !allocated.Contains(0))
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(100);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Contains(0L, allocated);
    }

    private string Take()
    {
        var text = string.Join(',', _log);
        _log.Clear();
        return text;
    }

    private sealed class Aimer : Component
    {
        public Node Target { get; set; } = null!;
    }

    private IEnumerator<Wait> Counting()
    {
        while (true)
        {
            _log.Add("tick");
            yield return Wait.Frame;
        }
    }

    private sealed class Phased(List<string> log) : Component
    {
        protected override void OnPhysicsStep() => log.Add("physics");

        protected override void OnUpdate() => log.Add("update");

        protected override void OnLateUpdate() => log.Add("late");

        protected override void OnPreRender() => log.Add("pre-render");
    }

    private sealed class Posing(List<string> log) : Animated
    {
        internal override void Advance(float seconds) => log.Add(Node.Name == "a" ? "animate" : $"{Node.Name} animate");
    }

    private sealed class Idler : Component
    {
        protected override void OnUpdate() { }

        protected override void OnLateUpdate() { }
    }

    private sealed class Probe(List<string> log) : Component
    {
        public Action? Updated { get; set; }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate()
        {
            Note("update");
            Updated?.Invoke();
        }

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook) => log.Add($"{Node.Name} {hook}");
    }
}
