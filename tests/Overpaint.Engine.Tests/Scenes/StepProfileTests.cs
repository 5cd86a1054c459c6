/*
 * Checks that a step profile charges time to the component type and method that spent it, and
 * starts afresh with each step. Two components of one type run in the first step, one slow and one
 * idle; the slow one is then switched off and its cost must be gone after the second.
 */
using System.Diagnostics;

namespace Overpaint.Engine.Tests.Scenes;

public class StepProfileTests : WorldTest
{
    [Fact]
    public void A_step_names_what_took_its_time_by_type_and_forgets_it_in_the_next()
    {
        var slow = new Node("slow").Add(new Busy());
        new Node("idle").Add(new Busy { Milliseconds = 0 });
        var profile = new StepProfile();
        // The active profile is static, so the finally block has to clear it or later tests would
        // go on feeding it.
        StepProfile.Active = profile;
        try
        {
            Step();
            var (what, milliseconds, turns) = profile.Dearest(1)[0];
            Assert.Equal("Busy.OnUpdate", what);
            Assert.InRange(milliseconds, Busy.Slow, 1000);
            // The idle component takes a turn too, so one name covers two turns.
            Assert.Equal(2, turns);

            slow.Node.SetActive(false);
            Step();
            Assert.True(profile.Dearest(10).All(cost => cost.Milliseconds < Busy.Slow));
        }
        finally
        {
            StepProfile.Active = null;
        }
    }

    private sealed class Busy : Component
    {
        // Long enough that a thread put aside for a moment on a crowded machine does not outweigh it elsewhere.
        public const double Slow = 20;

        public double Milliseconds { get; init; } = Slow;

        protected override void OnUpdate()
        {
            var started = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(started).TotalMilliseconds < Milliseconds) { }
        }
    }
}
