/*
 * Checks the poison circle's bites, the fog keyword it sets on materials, and the emptying of the
 * loot box table. The constructor builds one controller around the origin and prepares it. NewBot
 * and NewProp register what they make with that controller, after which a test either enables the
 * poison and steps the world or calls UpdateRadius directly. The box test stands apart and works
 * on the static CacheController.
 */
using Overpaint.Content.Characters;
using Overpaint.Content.Modes.Loot;
using Overpaint.Content.Sounds;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Modes.Poison;
using Overpaint.Game.Modes.Tokens;

namespace Overpaint.Game.Tests.Modes;

/// <summary>The poison and the boxes of Royal Battle, without an island around them.</summary>
public sealed class RoyalBattleTests : WorldTest
{
    /// <summary>
    /// Used as both the largest and the smallest radius, so the circle has no range to shrink
    /// through and positions relative to it keep their side of the edge.
    /// </summary>
    private const float Radius = 10;

    private readonly PoisonController _poison;

    public RoyalBattleTests()
    {
        var root = new Node("Main");
        SoundBoard.Build(root);
        var camera = root.Child("Camera", new(0, 50, 0));
        camera.LookAt(default);
        camera.Add(new CameraViewport { Camera = camera.Add(new Camera()) });

        var centre = root.Child("Poison");
        _poison = centre.Add(
            new PoisonController
            {
                CentrePoint = centre,
                PoisonRender = centre.Add(new PoisonRender { Centre = centre }),
                MaxRadius = Radius,
                MinRadius = Radius,
                Duration = 60,
            }
        );
        _poison.PreparePoison();
    }

    /// <summary>
    /// The bots stand outside at x = 15, 16 and 17. The chosen one keeps 5% of its health, less
    /// than the 10% a bite takes, so the first bite kills it and its handler removes it from the
    /// controller during that round. The rows try the first, middle and last place, since a removal
    /// shifts those behind it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void APoisonKillThatLeavesTheListSkipsNobodyElse(int falling)
    {
        var bots = Enumerable.Range(0, 3).Select(i => NewBot(new(Radius + 5 + i, 0, 0))).ToList();
        var dying = bots[falling];
        dying.CharacterHealt.DecreaseHealth(dying.CharacterHealt.Health * 0.95f);
        dying.CharacterHealt.OnHealthUpdate += _ =>
        {
            if (dying.CharacterHealt.HealthIsZero)
                _poison.RemoveCharacter(dying);
        };

        _poison.EnablePoison();
        Step(2);

        Assert.All(
            bots.Where(bot => bot != dying),
            bot => Assert.Equal(0.9f, bot.CharacterHealt.CurrentHealth / bot.CharacterHealt.Health, 3)
        );
        Assert.True(dying.CharacterHealt.HealthIsZero);
    }

    /// <summary>
    /// One bot stands 8 from the centre, the other 12. The first bite comes within two steps and
    /// leaves 0.9; the following 1.5 seconds have room for just one more, hence 0.8.
    /// </summary>
    [Fact]
    public void OnlyThoseOutsideTheCircleAreBittenAndThenOnceASecond()
    {
        var (inside, outside) = (NewBot(new(Radius - 2, 0, 0)), NewBot(new(0, 0, -Radius - 2)));
        _poison.EnablePoison();
        Step(2);
        StepSeconds(1.5f);

        Assert.Equal(1, inside.CharacterHealt.CurrentHealth / inside.CharacterHealt.Health);
        Assert.Equal(0.8f, outside.CharacterHealt.CurrentHealth / outside.CharacterHealt.Health, 3);
    }

    /// <summary>
    /// The cube reaches half a unit either side of x. At x = 3 it ends at 3.5, far from an edge at
    /// 10 but only 0.3 short of one at 3.8.
    /// </summary>
    [Theory]
    [InlineData(3, Radius, false)]
    [InlineData(9.5f, Radius, true)]
    // Nearer the edge than the fog's billows reach, though wholly inside the circle itself.
    [InlineData(9, 9.8f, true)]
    [InlineData(3, 3.8f, true)]
    public void OnlyWhatTheFogCanReachDrawsIt(float x, float radius, bool drawsFog)
    {
        var renderer = NewProp(new(x, 0, 0));
        _poison.PoisonRender.UpdateRadius(radius);

        Assert.Equal(drawsFog, renderer.Material.HasKeyword(PoisonRender.PoisonKeyword));
    }

    [Fact]
    public void APropThatMovesIsMeasuredWhereItStands()
    {
        var renderer = NewProp(new(3, 0, 0));
        _poison.PoisonRender.UpdateRadius(Radius);
        // The radius stays the same between the two updates, so a position remembered from the
        // first would leave the keyword off.
        renderer.Node.Position = new(0, 0, -Radius);
        _poison.PoisonRender.UpdateRadius(Radius);

        Assert.True(renderer.Material.HasKeyword(PoisonRender.PoisonKeyword));
    }

    [Fact]
    public void TheBoxTableIsEmptiedWhenTheMatchEnds()
    {
        var boxes = new Node("Boxes").Add<RBLootBoxController>();
        var level = new Node("Level");
        level.SetActive(false);
        RBBox[] placed = [LootBoxes.Place(level, new(3, 0, 0)), LootBoxes.Place(level, new(-3, 0, 0))];
        foreach (var box in placed)
            CacheController.AddRBLootBox(box.Node, box);
        // Proves the entries exist beforehand; without this the null checks below would pass on an
        // empty table.
        Assert.Same(placed[0], CacheController.GetRBLootBox(placed[0].Node));

        boxes.ClearLootBoxes();
        Assert.All(placed, box => Assert.Null(CacheController.GetRBLootBox(box.Node)));
        Assert.Empty(boxes.CurentLootBoxes);
    }

    /// <summary>A cube one unit across, whose fog the poison draws.</summary>
    private MeshRenderer NewProp(Vector3 at)
    {
        var corners = new Vertex[8];
        // The low three bits of i pick the corner: 5 is binary 101, giving (1, 0, 1) and, less a
        // half, (0.5, -0.5, 0.5). The two triangles below touch both extremes of each axis.
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new(new Vector3(i & 1, i >> 1 & 1, i >> 2 & 1) - new Vector3(0.5f), Vector3.UnitY);
        var cube = new Mesh("Cube");
        cube.Set(corners, [0, 1, 2, 5, 6, 7]);
        var node = new Node("Prop") { Position = at };
        var renderer = node.Add(new MeshRenderer(cube, new Material("toon")));
        _poison.PoisonRender.AddRenderer(renderer);
        return renderer;
    }

    private Bot NewBot(Vector3 at)
    {
        var bot = Fighters.BotTemplate.Instantiate<Bot>();
        bot.Init();
        bot.SetCharacterStats(new BotStats(200));
        bot.Node.Position = at;

        // Without a match camera, the name bar has nothing to face.
        bot.InfoBar.Node.SetActive(false);
        _poison.AddCharacter(bot);
        return bot;
    }
}
