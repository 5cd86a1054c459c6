/*
 * Checks the grid of cells that records which team owns the floor, and the colours tied to it.
 * Draw calls mark cells at once, CalculatePaint returns the count for each team by the team's
 * number, and the tally turns those counts into shares at a fixed interval. The last test is
 * separate and covers the wobbling head.
 */
using Overpaint.Content.Materials;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Tests.Paint;

public sealed class CoverageTests : PaintTest
{
    /// <summary>
    /// The counts are squares of 1, 3 and 5 cells a side. They do not simply rise with the radius:
    /// 3 marks one cell where 2.5 marks nine.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(2.5f, 9)]
    [InlineData(4, 9)]
    [InlineData(5, 9)]
    [InlineData(4.5f, 25)]
    [InlineData(6, 25)]
    public void AHitMarksASquareOfCells(float radius, int cells)
    {
        Floor.DrawByGrenadeGun(Team.Team3, Vector3.Zero, radius);
        Assert.Equal(cells, Floor.PlatformZones.CalculatePaint()[2]);
    }

    [Theory]
    [InlineData(1.9f, 0)]
    [InlineData(10, 5)]
    public void ALineMarksACellEveryTwoUnits(float length, int cells)
    {
        Floor.DrawBySniperRiffle(Team.Team1, Vector3.One, Vector3.One + Vector3.UnitX * length, 2);
        Assert.Equal(cells, Floor.PlatformZones.CalculatePaint()[0]);
    }

    /// <summary>
    /// A hit at (100, 0, 100) is pulled in to the floor's corner cell. Neutral paint adds nothing,
    /// so the total stays at that one cell, and a floor one unit wide has no cell to claim.
    /// </summary>
    [Fact]
    public void StrayPointsTinyFloorsAndNeutralPaintAreHarmless()
    {
        Floor.DrawByBazooka(Team.Team1, new Vector3(100, 0, 100), 2);
        Assert.True(Floor.CanSwimOnPoint(Team.Team1, new Vector3(19.5f, 0, 19.5f)));

        Floor.PlatformZones.SetPaintedCircle(Team.Neutral, 0, 0, 4);
        Assert.Equal(1, Floor.PlatformZones.CalculatePaint().Sum());

        var tiny = AddSurface(new Vector3(60, 0, 0), Vector3.One, (node, mesh) => Paintable.Floor(node, mesh));
        tiny.DrawByBazooka(Team.Team1, tiny.Node.Position, 4);
        Step();
        Assert.False(tiny.CanSwimOnPoint(Team.Team1, tiny.Node.Position));
    }

    [Theory]
    [InlineData(false, 0.2f, 0.5f)]
    [InlineData(true, 0.5f, 0.2f)]
    public void SharesCountOnlyTheTeamsInTheMatch(bool winHack, float first, float second)
    {
        List<float[]> counts = [];
        Tally.OnPaintCalculated(counts.Add);
        Tally.EnableWinHack(winHack);
        // Passes the first tally, which reports nothing on a bare floor, and leaves a tenth of an
        // interval over, so the next wait contains exactly one tally.
        StepSeconds(Tally.CalculateFrequency * 1.1f);
        Assert.Empty(counts);

        // Hits two units apart with radius 2 take one cell each. The fourth team is not in the
        // match, so its 2 cells are left out: 2, 5 and 3 of 10 give 0.2, 0.5 and 0.3. The win hack
        // swaps the first team's share with the largest.
        int[] owners = [0, 0, 1, 1, 1, 1, 1, 2, 2, 2, 3, 3];
        for (var i = 0; i < owners.Length; i++)
            Floor.DrawByShotGun((Team)owners[i], new Vector3(i * 2 - 11, 0, 1), 2);
        StepSeconds(Tally.CalculateFrequency);

        Assert.Equal([first, second, 0.3f, 0], Assert.Single(counts)[..4]);
    }

    [Fact]
    public void ABeatenTeamLosesItsFloorAndItsPaintTurnsGrey()
    {
        Floor.DrawByBazooka(Team.Team2, Vector3.Zero, 4);
        Floor.DrawByBazooka(Team.Team3, OutOfView, 4);
        // Shader properties number the colour slots from 1, and a team's slot follows its
        // randomized colour, not its own number.
        var slot = (int)Colors.GetRandomizedTeam(Team.Team2) + 1;
        var material = Floor.GetRenderer().Material;

        Tally.PaintDeadTeam(Team.Team2, Vector3.UnitX);
        StepSeconds(0.5f);

        Assert.Equal([0, 0, 9], Floor.PlatformZones.CalculatePaint()[..3]);
        Assert.Equal(50, material.GetVector($"_DeathRange{slot}").W, 0.01f);
        Assert.True(material.HasKeyword(PaintableRenderer.DeathKeyword));

        StepSeconds(2);
        Assert.False(material.HasKeyword(PaintableRenderer.DeathKeyword));
        Assert.Equal(Colors.GetDeathPaintColor(), Wall.GetRenderer().Material.GetColor($"_Team{slot}Color"));
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 10)]
    public void EachTeamGetsAColourSlotOfItsOwn(bool useOldTeams, int slots)
    {
        Colors.RanndomizeColors(false, useOldTeams);
        var teams = Enum.GetValues<Team>()[..slots];

        // Sorted, the assigned slots equal the list of teams, so no slot is missing or used twice.
        Assert.Equal(teams, teams.Select(Colors.GetRandomizedTeam).Order());
        Assert.All(
            teams,
            team =>
                Assert.Equal(
                    Colors.GetCharacterColor(Colors.GetRandomizedTeam(team), getOrigin: true),
                    Colors.GetCharacterColor(team)
                )
        );
        Assert.Equal(
            "no color index:12Neutral",
            Assert.Throws<InvalidOperationException>(() => Colors.GetSplashColor(Team.Neutral, true)).Message
        );
    }

    [Fact]
    public void AWobblingHeadRocksAfterAMoveAndSurvivesStoppedTime()
    {
        var head = new Node("Head");
        head.Add(new WobbleHead { MaxWobble = 10 });
        Step(3);
        Assert.Equal(1, head.Up.Y, 1e-6f);

        head.Position = Vector3.UnitX;
        Step(10);
        Time.Scale = 0;
        Step(2);

        // The head is still tilted after two steps of stopped time. A tilt spoilt by dividing by a
        // zero time step would be NaN, which fails this range as well.
        Assert.InRange(head.Up.Y, 0.9f, 0.9999f);
    }
}
