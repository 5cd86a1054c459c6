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

    [Fact]
    public void TheBoxTableIsEmptiedWhenTheMatchEnds()
    {
        var boxes = new Node("Boxes").Add<RBLootBoxController>();
        var level = new Node("Level");
        level.SetActive(false);
        RBBox[] placed = [LootBoxes.Place(level, new(3, 0, 0)), LootBoxes.Place(level, new(-3, 0, 0))];
        foreach (var box in placed)
            CacheController.AddRBLootBox(box.Node, box);
        Assert.Same(placed[0], CacheController.GetRBLootBox(placed[0].Node));

        boxes.ClearLootBoxes();
        Assert.All(placed, box => Assert.Null(CacheController.GetRBLootBox(box.Node)));
        Assert.Empty(boxes.CurentLootBoxes);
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
