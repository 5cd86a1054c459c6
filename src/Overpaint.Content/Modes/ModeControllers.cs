/*
 * Builds the controllers of team brawl, royal battle and the tutorial under one node, along with
 * the spawners, timers and move points they use. Build works in two stages: it first creates the
 * components and wires up those it holds itself, then gives the scene a callback that looks up the
 * rest by type. LinkRanked and Link fill in the references that controllers have in common, the
 * first adding to the second what a ranked match needs.
 */
using Overpaint.Content.Levels.Tutorial;
using Overpaint.Content.Models.Splashes;
using Overpaint.Content.Modes.Towers;
using Overpaint.Content.Modes.Turrets;
using Overpaint.Content.Tuning;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Modes;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Modes.RoyalBattle;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Modes.Tutorial;
using Overpaint.Game.Paint;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Prepare;
using Overpaint.Game.UI.Result;

namespace Overpaint.Content.Modes;

/// <summary>The main scene's share of the three modes: their controllers, the match clock and the arena's pools.</summary>
public static class ModeControllers
{
    /// <summary>
    /// The counts given to the tower and turret pools. Team brawl and the tutorial draw on the same
    /// two spawners, so a change here reaches both modes.
    /// </summary>
    private const int Towers = 3;
    private const int Turrets = 4;

    public static void Build(Node root)
    {
        var node = root.Child("Modes");
        var scene = root.Scene;

        var towers = node.Child("Towers")
            .Add(
                new TowerSpawner
                {
                    TowerPool = new() { Prefab = TowerRig.Template, Count = Towers },
                }
            );
        var turrets = node.Child("Turrets")
            .Add(
                new TurretSpawner
                {
                    TurretPool = new() { Prefab = TurretRig.Template, Count = Turrets },
                    BulletParticles = SplashEffects.BuildBulletSplashes(node),
                }
            );
        // Kept in a variable because the team brawl controller needs it now and the link callback
        // gives it the player later.
        var helper = node.Add(new TowerHelper { HelpDistance = ModeTuning.TeamBrawl.HelpDistance });
        var teamBrawl = node.Add(
            new TeamBrawlLevelController
            {
                TowerSpawner = towers,
                TurretSpawner = turrets,
                TowerHelper = helper,
            }
        );
        var royalBattle = node.Add(
            new RoyalBattleLevelController { RBLootBoxController = node.Add<RBLootBoxController>() }
        );
        var tutorial = node.Add(
            new TutorialLevelController
            {
                TowerSpawner = towers,
                TurretSpawner = turrets,
                TutorialUI = TutorialScreen.Build(node),
            }
        );
        // No reference is kept to these three: the link callback finds them by type, so removing
        // one leaves the controllers without it.
        node.Add<LevelTimer>();
        node.Add<LevelMovePoints>();
        node.Add<AnalitycTimer>();

        // The lookups wait in a callback because they reach components that this method does not
        // create, such as the player, the camera and the screens. Looking them up right here would
        // make the result depend on the order in which the parts of the scene are built.
        scene.Link(() =>
        {
            towers.CameraShake = scene.Find<CameraShake>();
            towers.WarningArrow = scene.Find<WarningArrow>();
            // Both get the same player from a single lookup.
            helper.Player = tutorial.Player = scene.Find<Player>();
            teamBrawl.CharactersController = scene.Find<TeamBrawlCharacterController>();
            royalBattle.CharacterController = scene.Find<RoyalBattleCharacterController>();
            tutorial.CharactersController = scene.Find<TutorialCharacterController>();
            LinkRanked(teamBrawl, scene);
            LinkRanked(royalBattle, scene);
            // The tutorial takes the common links alone; its level sets no duration either.
            Link(tutorial, scene);
        });
    }

    /// <summary>
    /// Runs the common links first, then adds the match clock, the presenter, the prepare screen's
    /// controller and the level settings.
    /// </summary>
    private static void LinkRanked(RankedMatchController controller, Scene scene)
    {
        Link(controller, scene);
        controller.LevelTimer = scene.Find<LevelTimer>();
        controller.LevelPresenter = scene.Find<LevelPresenter>();
        controller.PrepareController = scene.Find<PrepareController>();
        controller.LevelSettings = scene.Find<LevelSettings>();
    }

    /// <summary>
    /// Takes the base controller type, so a reference that every mode needs belongs here and is
    /// then set for all three.
    /// </summary>
    private static void Link(LevelController controller, Scene scene)
    {
        controller.PaintableController = scene.Find<PaintableController>();
        controller.LevelMovePoints = scene.Find<LevelMovePoints>();
        controller.WinController = scene.Find<WinController>();
        controller.UIController = scene.Find<UIController>();
        controller.AnalitycTimer = scene.Find<AnalitycTimer>();
        controller.Water = scene.Find<Water>();
        controller.WinCounter = scene.Find<WinCounter>();
        controller.PlayerWinRank = scene.Find<PlayerWinRank>();
        controller.CameraFollow = scene.Find<CameraFollow>();
        controller.PlayerInputData = scene.Find<PlayerInputData>();
    }
}
