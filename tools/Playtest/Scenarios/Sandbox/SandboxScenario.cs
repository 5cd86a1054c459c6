/*
 * Runs three acts, each in a yard of its own: queries compared with brute force, a capsule driven
 * about for 600 seconds, and agents walking a baked mesh. Measurements go out through Figure
 * before the limits on them are tested with Expect. In the last two acts a trial listens to the
 * driver's steps and gathers totals as the world runs, so its results mean something only after
 * the run. Besides speed, the timed queries, path searches and agent steps are held to allocating
 * nothing.
 */
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Physics;

namespace Playtest.Scenarios.Sandbox;

/// <summary>Wears out the physics and the navigation in a bare yard, and times them.</summary>
public sealed class SandboxScenario : Scenario
{
    /// <summary>
    /// Sets both the number of random checks and the size of the timed samples, so changing it
    /// moves coverage and medians together.
    /// </summary>
    private const int Cases = 1000;

    public override string Name => "sandbox";

    public override bool TimesItself => true;

    public override IReadOnlyList<Act> Acts =>
        [new("queries", Queries), new("capsule", Capsule), new("agents", Agents)];

    private static void Queries(Driver driver)
    {
        var trial = new QueryTrial(new SandboxYard());
        for (var i = 0; i < Cases; i++)
        {
            driver.Expect(trial.RayAgrees());
            driver.Expect(trial.SphereAgrees());
            driver.Expect(trial.BoxAgrees());
        }

        // The rays are drawn beforehand, so the timings below cover the queries and not the random
        // generator, and the warm-up repeats the same rays as the measured pass.
        var rays = Enumerable
            .Range(0, Cases)
            .Select(_ => (From: QueryTrial.RandomPlace(), Along: QueryTrial.RandomDirection()))
            .ToArray();
        var found = new Collider[10];
        var cast = Timing.Of(
            Cases,
            i => Collisions.Raycast(rays[i].From, rays[i].Along, QueryTrial.RayLength, LayerMask.All)
        );
        var sphere = Timing.Of(Cases, i => Collisions.OverlapSphere(rays[i].From, 7, found, LayerMask.All));
        var box = Timing.Of(
            Cases,
            i =>
                Collisions.OverlapBox(
                    rays[i].From,
                    new(12, 7, 2),
                    Quaternion.LookRotation(rays[i].Along),
                    found,
                    LayerMask.All
                )
        );

        driver.Figure("raycast_us", cast.Microseconds);
        driver.Figure("overlap_sphere_us", sphere.Microseconds);
        driver.Figure("overlap_box_us", box.Microseconds);
        driver.Figure("query_bytes", cast.Bytes + sphere.Bytes + box.Bytes);
        driver.Expect(cast.Microseconds <= 3);
        // The bytes are totals over all the measured runs, not medians, so a single allocation in
        // 3000 queries breaks this.
        driver.Expect(cast.Bytes + sphere.Bytes + box.Bytes == 0);
    }

    private static void Capsule(Driver driver)
    {
        var trial = new CapsuleTrial(new SandboxYard());
        // Must be hooked up before the run, since the trial drives the capsule from this event.
        driver.Stepped += trial.Drive;
        driver.Run(seconds: 600);

        driver.Figure("capsule_distance", trial.Travelled);
        driver.Figure("capsule_deepest_overlap", trial.DeepestOverlap);
        driver.Expect(trial.DeepestOverlap < 0.05f);
        driver.Expect(trial.StepsOutside == 0);
        // Averages 5 a second over the 600 seconds. Without it, a capsule stuck in a corner would
        // pass both checks above.
        driver.Expect(trial.Travelled > 3000, "the capsule to keep moving");
    }

    private static void Agents(Driver driver)
    {
        var yard = new SandboxYard();
        // The timed bakes are thrown away, so the mesh that the rest of the act uses is baked once
        // more below.
        var bake = Timing.Of(5, _ => yard.Bake());
        var mesh = yard.Bake();
        var (finder, path) = (new PathFinder(mesh), new NavigationPath());
        // One place more than there are cases, because search i runs from place i to place i + 1
        // and the last needs places[1000].
        var places = Enumerable.Range(0, Cases + 1).Select(_ => CrowdTrial.RandomPoint(mesh)).ToArray();
        var search = Timing.Of(Cases, i => finder.Find(places[i], places[i + 1], path));

        var trial = new CrowdTrial(mesh);
        driver.Stepped += trial.Watch;
        // Waits for the slowest agent, so the totals cover the whole crowd and not just its
        // quickest members.
        driver.WaitUntil(() => trial.FewestGoals >= CrowdTrial.Goals, seconds: 3000);
        // Steps the world directly and calls Watch itself, so the time and the bytes include the
        // watching, and these steps still count toward the totals read below.
        var walk = Timing.Of(
            Cases,
            _ =>
            {
                driver.World.Step();
                trial.Watch();
            }
        );

        driver.Figure("bake_ms", bake.Microseconds / 1000);
        driver.Figure("polygons", mesh.PolygonCount);
        driver.Figure("path_us", search.Microseconds);
        driver.Figure("agent_step_us", walk.Microseconds);
        driver.Figure("agent_bytes", search.Bytes + walk.Bytes);
        driver.Figure("under_links", trial.UnderCrossings);
        driver.Figure("drop_links", trial.DropCrossings);
        driver.Figure("longest_stand_s", trial.LongestStandSeconds);
        // Both kinds of link must have been walked, or the checks on the agents would say nothing
        // about them.
        driver.Expect(trial.UnderCrossings > 0 && trial.DropCrossings > 0);
        driver.Expect(trial.StepsOffMesh == 0);
        driver.Expect(trial.LongestStandSeconds < 5);
        driver.Expect(bake.Microseconds <= 300_000);
        driver.Expect(search.Microseconds <= 100);
        driver.Expect(search.Bytes + walk.Bytes == 0);
    }
}
