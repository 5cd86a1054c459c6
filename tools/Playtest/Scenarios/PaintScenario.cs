/*
 * Stages a floor and a wall, stamps them with the brushes and judges the result by texels read
 * back from the surfaces' own textures. For each act Play builds the rig, readies the shared paint
 * singletons through StartMatch, then tests lone stamps, crossing streams, swimming waves and,
 * with four teams, the death of a team. OwnerAt and the wave checks go through Read, which brings
 * drawing up to date before it samples. The stages share one floor, so each relies on where the
 * earlier ones painted.
 */
using Overpaint.Content;
using Overpaint.Content.Materials;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Paint;

namespace Playtest.Scenarios;

/// <summary>Tries every brush on a floor and a wall, in both colour modes, and reads the masks back to check them.</summary>
public sealed class PaintScenario : Scenario
{
    private const float Radius = 3.5f;
    /// <summary>
    /// The X of the wall's paintable side. BuildRig centres a box 2 thick one unit behind it, so
    /// the two must move together.
    /// </summary>
    private const float WallFace = -15;
    private const float SpreadSeconds = 0.5f;

    /// <summary>
    /// The index picks each brush's team and spot in Play, which also takes the last entry to be
    /// the roller. Entry 1 paints the patch that the death wave later claims.
    /// </summary>
    private static readonly Action<PaintableObject, Team, Vector3>[] Brushes =
    [
        (surface, team, at) => surface.DrawByPistol(team, at, at, Radius),
        (surface, team, at) => surface.DrawByMachineGun(team, at, 2.5f),
        (surface, team, at) => surface.DrawByAutomaticRifle(team, at, 2.5f),
        (surface, team, at) => surface.DrawByShotGun(team, at, 2),
        (surface, team, at) => surface.DrawByBazooka(team, at, Radius),
        (surface, team, at) => surface.DrawByGrenadeGun(team, at, Radius),
        (surface, team, at) => surface.DrawByBloblobber(team, at, Radius),
        (surface, team, at) => surface.DrawByDeath(team, at, Radius),
        (surface, team, at) => surface.DrawBySniperRiffle(team, at - Vector3.UnitZ * 2, at + Vector3.UnitZ * 2, 1.5f),
        (surface, team, at) => surface.DrawByPaintRoller(team, at - Vector3.UnitZ * 2, at + Vector3.UnitZ * 2, 1.5f),
    ];

    public override string Name => "paint";
    public override bool NeedsGraphics => true;

    public override IReadOnlyList<Act> Acts =>
        [
            new("four teams", driver => Play(driver, GameMode.TeamBrawl, teams: 4)),
            new("ten colours", driver => Play(driver, GameMode.RoyalBattle, teams: 10)),
        ];

    private static void Play(Driver driver, GameMode mode, int teams)
    {
        driver.Stage("Paint rig", BuildRig);
        var (floor, wall) = (driver.Find<PaintablePlatform>(), driver.Find<PaintableEnvironment>());
        // Has to come before any stamp, since it creates the textures and switches painting on.
        StartMatch(mode, floor, wall);

        // Each brush alone, on the floor and on the wall behind it.
        Vector3 Spot(int brush, float x, float y) => new(x, y, (brush - 4.5f) * 7.5f);
        // Spots lie 7.5 apart, from Z -33.75 to 33.75, wider than the 7 across of a stamp of
        // Radius. Teams repeat when there are fewer than brushes: with four, brush 5 paints for
        // team 1.
        for (var i = 0; i < Brushes.Length; i++)
        {
            Brushes[i](floor, (Team)(i % teams), Spot(i, -8, 0));
            Brushes[i](wall, (Team)(i % teams), Spot(i, WallFace, 4.5f));
        }
        driver.Run(SpreadSeconds);
        for (var i = 0; i < Brushes.Length; i++)
        {
            var (team, isRoller) = ((Team)(i % teams), i == Brushes.Length - 1);
            driver.Expect(OwnerAt(floor, Spot(i, -8, 0), teams) == team, $"brush {i} to paint the floor");
            driver.Expect(OwnerAt(wall, Spot(i, WallFace, 4.5f), teams) == team, $"brush {i} to paint the wall");
            // The roller leaves its colour in the mask, as checked above, yet gives its team no
            // floor to swim in.
            driver.Expect(
                floor.CanSwimOnPoint(team, Spot(i, -8, 0)) != isRoller,
                $"brush {i} to claim its floor, unless it is the roller"
            );
            // Ten units along X from the stamp, where no brush should reach.
            driver.Expect(
                OwnerAt(floor, Spot(i, 2, 0), teams) is null,
                $"brush {i} to leave the floor further on bare"
            );
        }

        // Streams that cross one another, a stamp a frame, as in a fight.
        for (var team = 0; team < teams; team++)
        {
            var point = Vector3.Zero;
            for (var i = 0; i <= 24; i++)
            {
                // X sways between 3 and 13 while Z advances 28.8 in all. Four teams start 11 apart
                // and ten start 4.4 apart, so neighbouring streams overlap, and the last still
                // ends on the floor.
                point = new Vector3(8 + 5 * MathF.Sin(i * 0.27f + team * 2), 0, -34 + team * 44f / teams + i * 1.2f);
                floor.DrawByPistol((Team)team, point, point, 4);
                driver.Step();
            }
            driver.Run(SpreadSeconds);
            // Checked before the next team starts, as its stream may cover this point.
            driver.Expect(
                OwnerAt(floor, point, teams) == (Team)team && floor.CanSwimOnPoint((Team)team, point),
                $"team {team} to cover the others"
            );
        }
        driver.Run(1);
        driver.Shot($"paint-{teams}-colours");

        CheckWaves(driver, floor, teams);
        // The streams keep to X 3 and above, so the patch that brush 1 left at X -8 is still
        // whole.
        if (mode == GameMode.TeamBrawl)
            CheckDeathWave(driver, floor, Spot(1, -8, 0));
        driver.Figure($"floor_texels_{teams}_colours", floor.PaintableRenderer.TextureSize);
    }

    private static void CheckWaves(Driver driver, PaintablePlatform floor, int teams)
    {
        var swimmer = new Vector3(8, 0, -14);
        // Forty strides of 0.3 take the swimmer from Z -14 to -2. The step runs after the body, so
        // the point read below lies one stride beyond the last one swum.
        for (var i = 0; i < 40; i++, swimmer.Z += 0.3f)
        {
            floor.PlayerSwimOnPlatform(Team.Team1, swimmer, swimmer - Vector3.UnitZ * 0.3f);
            driver.Step();
        }
        driver.Expect(Read(floor, paint => paint.GetWaves(2)!, swimmer).R > 0.5f, "a wave under the swimmer");
        driver.Shot($"paint-{teams}-waves");

        driver.Run(2);
        driver.Expect(Read(floor, paint => paint.GetWaves(2)!, swimmer).R == 0, "the wave to die down");
    }

    private static void CheckDeathWave(Driver driver, PaintablePlatform floor, Vector3 painted)
    {
        PaintableController.Instance.PaintDeadTeam(Team.Team2, painted);
        // The claim must be gone at once, before a frame has run; the colour is given time to
        // change.
        driver.Expect(!floor.CanSwimOnPoint(Team.Team2, painted), "a beaten team to lose its floor");
        driver.Run(0.3f);
        driver.Shot("paint-death-wave");

        driver.Run(2);
        // Colours are dealt out at random, so the team's number does not tell which material
        // colour is its own. Slots count from 0 and the property names from 1: slot 0 is
        // _Team1Color.
        var slot = (int)ColorContainer.Instance.GetRandomizedTeam(Team.Team2);
        driver.Expect(
            floor.GetRenderer().Material.GetColor($"_Team{slot + 1}Color") == Palette.DeadPaint,
            "its paint to turn grey"
        );
    }

    private static void BuildRig(Node root)
    {
        var eye = root.Child("Camera");
        eye.Rotation = Quaternion.Euler(57, -90, 0);
        // Set after the rotation because Forward depends on it. Backing off 66 along the view
        // keeps (-2, 0, 0) in the middle of the picture.
        eye.Position = new Vector3(-2, 0, 0) - eye.Forward * 66;
        root.Add(new CamerasController { LevelCamera = eye.Add(new Camera { FieldOfView = 34, Near = 4 }) });
        PaintBuilder.Build(root);
        Lagoon.Build(root, -2.5f);

        // The collider is made from the same vertices and indices as the drawn mesh, so the two
        // surfaces coincide.
        Mesh Solid(Node node, Shape shape, Color color)
        {
            var mesh = new MeshBuilder().Add(shape, color).Build(node.Name);
            node.Add(new MeshCollider { Vertices = mesh.CopyPositions(), Indices = mesh.Indices.ToArray() });
            return mesh;
        }

        var (floor, wall) = (root.Child("Floor"), root.Child("Wall"));
        Paintable.Floor(
            floor,
            Solid(floor, Shapes.Slab(Polygon.Rounded(Polygon.Rectangle(34, 80), 3), 4, bevel: 0.5f), Palette.Floor)
        );
        Paintable.Wall(wall, Solid(wall, Shapes.Box(2, 7, 76, bevel: 0.4f).At(WallFace - 1, 3.5f, 0), Palette.Wall));
    }

    private static void StartMatch(GameMode mode, params PaintableObject[] surfaces)
    {
        var tally = PaintableController.Instance;
        tally.Init();
        // Royal Battle is the mode with ten teams here, and it alone passes false for the old
        // teams and turns RGB on.
        ColorContainer.Instance.RanndomizeColors(false, useOldTeams: mode != GameMode.RoyalBattle);
        ColorContainer.Instance.EnableRGB(mode == GameMode.RoyalBattle);
        PaintManager.Instance.ColorPainter.SetGameMode(mode);
        // Each surface gets its textures before it joins the tally, and painting is enabled once
        // they have all joined.
        foreach (var surface in surfaces)
        {
            surface.Init();
            surface.CacheObject();
            surface.CreateTextures();
            tally.AddPaintale(surface);
        }
        tally.EnablePainting();
    }

    /// <summary>The team whose stamp colour the mask holds at a point, deep inside its paint.</summary>
    private static Team? OwnerAt(PaintableObject surface, Vector3 point, int teams)
    {
        var texel = Read(surface, paint => paint.GetMask(2)!, point).ToVector();
        // The cast to a nullable team matters: with no match FirstOrDefault then gives null for
        // bare ground, where a plain Team would give its zero value, a real team.
        return Enumerable
            .Range(0, teams)
            .Select(team => (Team?)team)
            .FirstOrDefault(team =>
                Vector4.Distance(texel, ColorContainer.Instance.GetTeamPaintMaskColor(team!.Value).ToVector()) < 0.02f
            );
    }

    /// <summary>
    /// Reads the texture that the picture would show now. Stamps and waves wait for the picture, and drawing them
    /// swaps a surface's textures, so the texture is chosen only once they are down.
    /// </summary>
    private static Color Read(PaintableObject surface, Func<PaintableRenderer, RenderTexture> shown, Vector3 point)
    {
        World.Get<RenderSystem>().CatchUp();
        var texture = shown(surface.PaintableRenderer);
        var mesh = surface.GetRenderer().Mesh!;
        // Looks for the triangle under the point, since its corners carry the texture coordinates
        // needed to find the texel.
        foreach (var corners in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            var front = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // The weight of the corner opposite this edge: the area of the triangle that edge and
            // point make, over the whole area. The three add up to 1, and the middle of the
            // triangle gives a third each.
            float Share(Vertex from, Vertex to) =>
                Vector3.Dot(Vector3.Cross(from.Position - point, to.Position - point), front) / front.LengthSquared();
            var shares = new Vector3(Share(b, c), Share(c, a), Share(a, b));
            // A negative share means the point falls outside the triangle. The second test keeps
            // out triangles that lie above or below it, such as the underside of the floor.
            if (
                Vector3.GreaterThanOrEqualAll(shares, Vector3.Zero)
                && Math.Abs(Vector3.Dot(point - a.Position, front.Normalized)) < 0.05f
            )
            {
                // Width scales both coordinates, which takes the texture to be square. At 512
                // wide, a coordinate of 0.25 lands on texel 128.
                var texel = (a.Uv2 * shares.X + b.Uv2 * shares.Y + c.Uv2 * shares.Z) * texture.Width;
                return texture.ReadBack().GetPixel((int)texel.X, (int)texel.Y);
            }
        }
        throw new ExpectationException($"expected {point} to lie on {surface.Node.Name}");
    }
}
