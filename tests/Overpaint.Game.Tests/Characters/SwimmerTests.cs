/*
 * Checks the pace at which a moving swimmer leaves splashes, and that they come from blobs built
 * in advance. The paint, the colours and the splash controller are set up before the swimmer,
 * whose PlaySplash is then called on every step.
 */
using Overpaint.Content.Materials;
using Overpaint.Content.Models.Splashes;
using Overpaint.Game.Characters;
using Overpaint.Game.Paint;
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Tests.Characters;

public sealed class SwimmerTests : WorldTest
{
    [Fact]
    public void ASwimmerSplashesEveryFifthOfASecondAndNotEveryStep()
    {
        var root = new Node("Rig");
        PaintBuilder.Build(root);
        ColorContainer.Instance.RanndomizeColors(false, useOldTeams: true);
        var splashes = SplashEffects.BuildController(root);
        Step();
        splashes.Init();
        var swimmer = new Node("Swimmer").Add<Wader>();
        swimmer.SetTeam(Team.Team1);
        var made = root.GetAllBelow<FloorSplashAnimator>().Count;

        // Half a second: a blob lasts longer, so none is back in the pool yet to be played again.
        for (var step = 0; step < Time.StepsPerSecond / 2; step++)
        {
            // Moving before each call gives every splash an X of its own, so distinct positions
            // count splashes.
            swimmer.Node.Position += Vector3.Right;
            swimmer.PlaySplash();
            Step();
        }

        // The filter drops blobs still resting at the origin. Splashes at about 0, 0.2 and 0.4
        // seconds make three.
        var splashed = root.GetAllBelow<FloorSplashAnimator>()
            .Select(blob => blob.Node.Position.X)
            .Where(x => x > 0.5f);
        Assert.Equal(3, splashed.Distinct().Count());
        Assert.Equal(made, root.GetAllBelow<FloorSplashAnimator>().Count);
    }

    private sealed class Wader : Swimmer;
}
