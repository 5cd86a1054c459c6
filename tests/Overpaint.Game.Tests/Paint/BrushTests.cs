/*
 * Checks how hits on a surface become shader passes: how stamps spread, batch, wait, share boxes
 * and give their records back, and how swim waves fade. A draw call on Floor or Wall queues work,
 * and the passes appear when the world is stepped and a picture drawn. Passes does both and
 * returns the materials used on the floor meanwhile, so each call to it also advances time. A
 * plain Step advances time without a picture, which is how a test lets several steps pile up for
 * one pass.
 */
using Overpaint.Content.Materials;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Tests.Paint;

public sealed class BrushTests : PaintTest
{
    [Fact]
    public void AStampInViewSpreadsAndOneOutOfViewLandsAtOnce()
    {
        Floor.DrawByBazooka(Team.Team2, Vector3.Zero, 10);
        var passes = Passes("circles", 30);
        var radii = passes.ConvertAll(pass => pass.GetFloat("_Radius1"));
        Assert.InRange(radii[0], 3, 4);
        // Sorting and removing repeats changes nothing only if each radius is larger than the one
        // before, so this demands strict growth up to 10.
        Assert.Equal(radii.Order().Distinct(), radii);
        Assert.Equal(10, radii[^1]);
        Assert.Equal(Colors.GetTeamPaintMaskColor(Team.Team2), passes[0].GetColor("_Color1"));

        Floor.DrawByBazooka(Team.Team2, OutOfView, 10);
        Assert.Equal(10, Assert.Single(Passes("circles", 30)).GetFloat("_Radius1"));
    }

    [Fact]
    public void ARecordBackInThePoolNoLongerNamesItsSurface()
    {
        // A pooled record that named a surface would keep a finished level, textures and all, alive.
        for (var i = 0; i < 20; i++)
            Floor.DrawByBazooka(Team.Team2, Vector3.Zero, 4);
        // Two steps in, some of the pool's 300 records are still held by spreading stamps; forty
        // more steps bring them all back.
        var painter = PaintManager.Instance.ColorPainter;
        Step(2);
        Assert.True(painter.FreeRecords < 300);

        Step(40);
        Assert.Equal(300, painter.FreeRecords);
        Assert.False(painter.FreeRecordsName(Floor.PaintableRenderer));
    }

    /// <summary>
    /// Forty stamps exceed one batch. In view, 31 go into the first pass and the rest follow later,
    /// so all 40 reach their full radius. Out of view, 32 land and the other 8 are lost. Counting
    /// slots whose radius equals 2.5 counts a spreading stamp at its final size and not at its
    /// smaller ones.
    /// </summary>
    [Theory]
    [InlineData(true, 31, 40)]
    [InlineData(false, 32, 32)]
    public void AFullBatchDefersSpreadingStampsAndDropsOthers(bool inView, int firstBatch, int landed)
    {
        for (var i = 0; i < 40; i++)
            Floor.DrawByMachineGun(Team.Team1, inView ? Vector3.Zero : OutOfView, 2.5f);

        var passes = Passes("circles", 30);

        Assert.Equal(firstBatch, passes[0].GetFloat("_Count"));
        Assert.Equal(
            landed,
            passes.Sum(pass =>
                Enumerable.Range(1, (int)pass.GetFloat("_Count")).Count(i => pass.GetFloat($"_Radius{i}") == 2.5f)
            )
        );
    }

    [Fact]
    public void StampsFarApartRedrawBoxesOfTheirOwnAndTheNextPassCatchesUpOnBoth()
    {
        Floor.DrawByBazooka(Team.Team1, OutOfView, 2);
        Step();
        Floor.DrawByBazooka(Team.Team1, -OutOfView, 2);

        // One box around both would run both stamps over every texel between them.
        static (float Min, float Max) Across(Material pass) =>
            (pass.GetVector("_RegionMin").X, pass.GetVector("_RegionMax").X);
        var boxes = Passes("circles").ConvertAll(Across);
        Assert.Equal(2, boxes.Count);
        Assert.Contains(boxes, box => box.Min < -15 && box.Max < 0);
        Assert.Contains(boxes, box => box.Min > 0 && box.Max > 15);

        // The other mask is a pass behind in both boxes, and copies them before a stamp goes down far from either.
        Floor.DrawByBazooka(Team.Team1, new Vector3(-15, 0, 15), 2);
        var passes = PassesOfAnyShader().Where(pass => pass.Shader.Name is "paint/copy" or "paint/circles").ToList();
        Assert.Equal(["paint/copy", "paint/copy", "paint/circles"], passes.Select(pass => pass.Shader.Name));
        // Both sides are sorted because the order in which the two boxes are copied does not
        // matter, only that they are the same two.
        Assert.Equal(boxes.Order(), passes.Take(2).Select(Across).Order());
    }

    /// <summary>
    /// The stamps sit at x = 15, 11 and 7 with radii 2, 3 and 4, each overlapping the last. No
    /// picture is drawn until Passes, so one pass carries all three, in the order they were made.
    /// </summary>
    [Fact]
    public void TheStampsOfStepsBetweenPicturesGoDownInOnePass()
    {
        for (var i = 0; i < 3; i++)
        {
            Floor.DrawByBazooka(Team.Team1, OutOfView - Vector3.UnitX * (4 * i), 2 + i);
            Step();
        }

        var pass = Assert.Single(Passes("circles"));
        Assert.Equal(3, pass.GetFloat("_Count"));
        Assert.Equal([2f, 3f, 4f], [pass.GetFloat("_Radius1"), pass.GetFloat("_Radius2"), pass.GetFloat("_Radius3")]);
    }

    /// <summary>
    /// Left to themselves, circles are drawn before lines, as the second row shows. Where the two
    /// overlap, that order would put the older stroke on top of the newer circle, so the stroke has
    /// to go first.
    /// </summary>
    [Theory]
    [InlineData(true, "paint/lines", "paint/circles")]
    [InlineData(false, "paint/circles", "paint/lines")]
    public void ACircleGoesDownAfterAnEarlierStrokeThatItTouches(bool touches, string first, string second)
    {
        Floor.DrawByPaintRoller(Team.Team2, OutOfView, OutOfView + Vector3.UnitZ * 2, 2);
        Step();
        Floor.DrawByBazooka(Team.Team1, touches ? OutOfView : -OutOfView, 2);

        var shaders = PassesOfAnyShader()
            .Select(pass => pass.Shader.Name)
            .Where(name => name is "paint/circles" or "paint/lines");
        Assert.Equal([first, second], shaders);
    }

    [Fact]
    public void ASniperLineWaitsAndARollerStrokeDoesNot()
    {
        Floor.DrawBySniperRiffle(Team.Team1, Vector3.Zero, OutOfView, 2);
        Assert.Empty(Passes("lines"));
        Assert.Equal(0, Passes("lines", 30)[^1].GetFloat("_UseY1"));

        Floor.DrawByPaintRoller(Team.Team2, Vector3.Zero, OutOfView, 2);
        Assert.Equal(1, Assert.Single(Passes("lines")).GetFloat("_UseY1"));
        // Team1's cells come from the sniper line. They outlast Team2's roller stroke over the
        // same place, which paints the texture without taking the cells.
        Assert.True(Floor.CanSwimOnPoint(Team.Team1, Vector3.Zero), "the roller claims no floor");
    }

    /// <summary>
    /// The hit is on the wall's east face, one unit above the floor, so a radius of 4 reaches down
    /// to it. The extra block is in reach too, but was not cached, given textures or added to the
    /// tally. Passes looks at the floor, so the single circle is the spill.
    /// </summary>
    [Fact]
    public void APistolHitSpillsOntoNeighboursAndIgnoresUnregisteredOnes()
    {
        AddSurface(new Vector3(-19, 1, 2), Vector3.One, Paintable.Wall);
        var foot = new Vector3(-20, 1, 0);

        Wall.DrawByPistol(Team.Team1, foot, foot, 4);

        Assert.Single(Passes("circles"));
        Assert.True(Floor.CanSwimOnPoint(Team.Team1, foot));
    }

    [Fact]
    public void StampsWaitForTheirSurfacesTextures()
    {
        Floor.DestroyTextures();
        for (var i = 0; i < 40; i++)
            Floor.DrawByBazooka(Team.Team1, OutOfView, 4);
        Assert.Empty(Passes("circles", 30));

        Floor.CreateTextures();

        // Out of view, a stamp lands at once and is counted in one pass only, so the sum shows
        // that none of the 40 was lost in waiting.
        Assert.Equal(40, Passes("circles", 5).Sum(pass => pass.GetFloat("_Count")));
    }

    [Fact]
    public void RunningOutOfRecordsIsHarmlessAndTheMatchsEndFreesThemAll()
    {
        // More hits than the pool's 300 records, so the last ones find none free.
        for (var i = 0; i < 400; i++)
            Floor.DrawByShotGun(Team.Team1, Vector3.Zero, 2);
        Step();

        Tally.DisablePaintables();
        Floor.DrawByShotGun(Team.Team1, Vector3.Zero, 2);

        Assert.Empty(Passes("circles", 5));
        Assert.Equal(300, PaintManager.Instance.ColorPainter.FreeRecords);
    }

    [Fact]
    public void WavesAreCappedThenFadeAndAreClearedOnceOutOfSight()
    {
        for (var i = 0; i < 41; i++)
            Floor.PlayerSwimOnPlatform(Team.Team1, Vector3.Zero, Vector3.UnitX);
        Assert.Equal(40, Assert.Single(Passes("waves")).GetFloat("_Count"));
        Assert.Equal([0f, 0f], Passes("wave-update", 2).Select(pass => pass.GetFloat("_Clear")));

        Camera.Node.Position = new Vector3(500, 30, 0);

        // Ten steps bring a single update, the clearing one; after it the unseen floor costs no
        // more wave passes.
        Assert.Equal(1, Assert.Single(Passes("wave-update", 10)).GetFloat("_Clear"));
    }

    /// <summary>
    /// Passes supplies the third step, so the pass covers three fades. The first wave was made two
    /// steps before the last of them and has age 2; the second is new and has age 0.
    /// </summary>
    [Fact]
    public void WavesOfStepsBetweenPicturesGoDownInOnePassEachFadedForItsAge()
    {
        Floor.PlayerSwimOnPlatform(Team.Team1, Vector3.Zero, Vector3.UnitX);
        Step(2);
        Floor.PlayerSwimOnPlatform(Team.Team1, Vector3.UnitZ * 4, Vector3.UnitX);

        var pass = Assert.Single(Passes("waves"));
        Assert.Equal(
            [2f, 3f, 2f, 0f],
            [pass.GetFloat("_Count"), pass.GetFloat("_Fades"), pass.GetFloat("_Age1"), pass.GetFloat("_Age2")]
        );
    }

    [Fact]
    public void RipplesFarApartRedrawBoxesOfTheirOwnAndEachCalmsALifetimeAfterItsLastWave()
    {
        var (west, east) = (new Vector3(-12, 0, 0), new Vector3(12, 0, 0));
        Floor.PlayerSwimOnPlatform(Team.Team1, west, west + Vector3.UnitX);
        StepPictured(10);
        Floor.PlayerSwimOnPlatform(Team.Team1, east, east + Vector3.UnitX);

        // Each box is a draw of its own, that holds its ripple and not the other.
        var boxes = Passes("waves")
            .ConvertAll(pass => (pass.GetVector("_RegionMin").X, pass.GetVector("_RegionMax").X));
        Assert.Equal(2, boxes.Count);
        Assert.Contains(boxes, box => box.Item1 < west.X && west.X + 1 < box.Item2 && box.Item2 < 0);
        Assert.Contains(boxes, box => box.Item1 > 0 && box.Item1 < east.X && east.X + 1 < box.Item2);

        // The west box calms first, ten passes before the east one, and then nothing is redrawn.
        var draws = new List<int>();
        // Each call is one pictured step, so the list holds the number of boxes redrawn per
        // picture: a run of twos, ten ones for the ten steps by which the east wave came later,
        // then zeros.
        for (var i = 0; i < 60; i++)
            draws.Add(Passes("wave-update").Count);
        var twos = draws.TakeWhile(count => count == 2).Count();
        Assert.Equal(Enumerable.Repeat(1, 10), draws.Skip(twos).Take(10));
        Assert.All(draws.Skip(twos + 10), count => Assert.Equal(0, count));
        Assert.InRange(twos, 25, 45);
    }

    [Fact]
    public void A_floor_rolls_ripples_only_from_its_first_wave_until_the_last_has_calmed()
    {
        bool Ripples(PaintableObject surface) =>
            surface.GetRenderer().Material.HasKeyword(PaintableRenderer.WavesKeyword);
        StepPictured();
        Assert.False(Ripples(Floor));

        Floor.PlayerSwimOnPlatform(Team.Team1, Vector3.Zero, Vector3.UnitX);
        Step();
        Assert.True(Ripples(Floor));

        var calmAfter = 0;
        // The bound of 60 makes a ripple that stays on fail the range check below instead of
        // looping for ever.
        for (; calmAfter < 60 && Ripples(Floor); calmAfter++)
            StepPictured();
        Assert.InRange(calmAfter, 25, 50);
        Assert.Empty(Passes("wave-update", 5));
        Assert.False(Ripples(Floor));
        Assert.False(Ripples(Wall));
    }

    /// <summary>
    /// The pass catches up on some sixty steps, but its second wave is new. If the whole pass were
    /// aged by those steps, fading would stop early; the 44 to 50 passes that follow show that the
    /// young wave gets its time.
    /// </summary>
    [Fact]
    public void A_young_wave_in_a_pass_that_catches_up_on_many_steps_still_fades_a_lifetime_in_both_buffers()
    {
        StepPictured();
        Floor.PlayerSwimOnPlatform(Team.Team1, Vector3.Zero, Vector3.UnitX);
        Step(60);
        Floor.PlayerSwimOnPlatform(Team.Team1, Vector3.Zero, Vector3.UnitX);
        Assert.Single(Passes("waves"));

        var fadingPasses = 0;
        while (fadingPasses < 100 && Passes("wave-update").Count > 0)
            fadingPasses++;
        Assert.InRange(fadingPasses, 44, 50);
    }

    [Fact]
    public void AHitAllocatesNothing()
    {
        Camera.Node.Position = new Vector3(500, 30, 0);
        var before = 0L;
        for (var i = 0; i < 100; i++)
        {
            // The first 50 hits warm up whatever allocates once; the count starts at hit 50 and
            // covers the remaining 50.
            before = i == 50 ? GC.GetAllocatedBytesForCurrentThread() : before;
            Floor.DrawByPistol(Team.Team1, new Vector3(-19, 0, 0), Vector3.Zero, 4);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
