/*
 * Sets up the characters' part of the main scene in two stages. Build first adds the touch
 * controls, then the shared services, the player, the bot pool and three roster controllers,
 * passing earlier objects into the initializers of later ones. It then hands the scene a Link
 * callback, which gives the rosters those shared objects and looks up by type the HUD, camera,
 * skin and weapon objects that Build does not create.
 */
using Overpaint.Content.Models.Splashes;
using Overpaint.Content.Tuning;
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.UI.Combos;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.KillFeed;
using Overpaint.Game.UI.Respawn;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Content.Characters;

/// <summary>The main scene's share of the characters: the controls, the player, the bot pool, the AI and the rosters.</summary>
public static class Cast
{
    /// <param name="health">The player's health upgrade.</param>
    public static void Build(Node root, ItemSO health)
    {
        // Comes before the player, because BuildPlayer hands this input to both the mover and the
        // swimmer.
        var input = TouchControls.Build(root);
        var node = root.Child("Characters");
        var winRank = node.Add(new PlayerWinRank());
        var stats = node.Add(
            new CharcterStatsManager
            {
                DefaultHealth = CharacterTuning.DefaultHealth,
                PlayerSO = health,
                WinRank = winRank,
            }
        );
        // The player is built here and now, while the bots are described only by a template and a
        // count.
        var container = node.Add(
            new CharacterContainer
            {
                Player = Fighters.BuildPlayer(node, input),
                BotPool = new() { Prefab = Fighters.BotTemplate, Count = CharacterTuning.PooledBots },
            }
        );
        node.Add(new RandomNameAndCountryPicker());
        node.Add(
            new BotAiController
            {
                TutorialBotAI = node.Add(new TutorialBotAI()),
                TeamBrawlBotAI = node.Add(new TeamBrawlBotAI { TargetChance = CharacterTuning.TeamBrawlErrands }),
                RoyalBattleBotAI = node.Add(new RoyalBattleBotAI { TargetChance = CharacterTuning.RoyalBattleErrands }),
            }
        );

        var tutorial = node.Add(new TutorialCharacterController());
        var royalBattle = node.Add(new RoyalBattleCharacterController());
        var teamBrawl = node.Add(
            new TeamBrawlCharacterController
            {
                CharacterRespawner = node.Add(
                    new CharacterRespawner { PlayerRespawnDuration = CharacterTuning.PlayerRespawnDuration }
                ),
                MVPController = node.Add(new MVPController()),
            }
        );

        var deaths = SplashEffects.BuildDeaths(node);
        var scene = root.Scene;
        scene.Link(() =>
        {
            // Sets the fields that the rosters have in common. A new roster has to join this
            // array, or it gets no stats, container, death particles or HUD references.
            foreach (var roster in new CharactersController[] { tutorial, royalBattle, teamBrawl })
            {
                (roster.WinRank, roster.CharacterStatsManager, roster.CharacterContainer) = (winRank, stats, container);
                roster.DeathParticlesPool = deaths;
                roster.KillInfoField = scene.Find<KillInfoField>();
                roster.CameraShake = scene.Find<CameraShake>();
                roster.SkinController = scene.Find<SkinController>();
                roster.WeaponStatsManager = scene.Find<WeaponStatsManager>();
            }

            // Both of these rosters share one combo display. The tutorial is given none, nor an
            // alive counter, respawn field or level timer.
            royalBattle.ComboSystem = teamBrawl.ComboSystem = scene.Find<Combo>();
            royalBattle.AliveCounter = scene.Find<AliveCounter>();
            teamBrawl.RespawnField = scene.Find<RespawnField>();
            teamBrawl.LevelTimer = scene.Find<LevelTimer>();
        });
    }
}
