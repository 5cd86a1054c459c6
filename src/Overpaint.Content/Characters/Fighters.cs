/*
 * Turns a FighterBody into a playable character by adding what steers it. BuildPlayer makes its
 * own node and drives it with a capsule controller and the player's input, while BuildBot fills a
 * node handed to it by BotTemplate and adds a navigation agent. Both finish by adding a Player or
 * Bot component that refers to the body's parts and to the steering components. A part that both
 * kinds need belongs in FighterBody, but must still be assigned in both initializers here.
 */
using Overpaint.Content.Models.Robots;
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Physics;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Players;
using static Overpaint.Content.Tuning.CharacterTuning;

namespace Overpaint.Content.Characters;

/// <summary>Builds the player and the bots: one body, and what steers it.</summary>
public static class Fighters
{
    /// <summary>
    /// Holds BuildBot as a callback, so the template carries the recipe for a bot rather than a
    /// finished one. Cast gives it to the bot pool.
    /// </summary>
    public static readonly Template BotTemplate = new("Bot", BuildBot);

    public static Player BuildPlayer(Node parent, PlayerInputData input)
    {
        var node = parent.Child("Player");
        node.Layer = Layers.Character;
        var body = new FighterBody(node, isPlayer: true);
        // The move animator and the swimmer are both given this one capsule, so it has to exist
        // before either of them.
        var capsule = node.Add(new CapsuleController { Height = RobotModel.Height });
        body.Model.Root.Add(new PlayerMoveAnimator { Animator = body.Model.Animator, CharacterController = capsule });
        // The ring goes under Diver, the node that PlayerSwimScaler scales, so it shrinks and
        // grows with the model during a dive.
        PlayerMarker.Build(body.Diver);

        // C# evaluates the initializer before the outer Add call, so the mover, swimmer, detector
        // and the rest are already on the node when Player itself is added. Moving one of them
        // after this statement would leave its reference unset.
        return node.Add(
            new Player
            {
                PlayerMover = node.Add(
                    new PlayerMover
                    {
                        MoveSpeed = RunSpeed,
                        RotateSpeed = TurnRate,
                        PlayerInputData = input,
                    }
                ),
                PlayerSwimmer = node.Add(
                    new PlayerSwimmer
                    {
                        SwimSpeed = SwimSpeed,
                        HealAmount = HealsPerSecond,
                        CharacterController = capsule,
                        PlayerInputData = input,
                    }
                ),
                PlayerSwimScaler = node.Add(
                    new PlayerSwimScaler { CharacterTransform = body.Diver, ScaleDuration = DiveDuration }
                ),
                PlayerTransform = node.Add(new PlayerTransform()),
                OpponentDetector = node.Add(new TargetDetector { TargetDetectRate = TargetSearchInterval }),
                TargetSelector = node.Add(new PlayerTargetSelector()),
                CharacterHitCollider = body.HitCollider,
                CharacterFlasher = body.Flasher,
                CharacterDeathPaint = body.DeathPaint,
                CharacterRenderer = body.Renderer,
                CharacterIK = body.Model.IK,
                InfoBar = body.InfoBar,
                TokenHandler = body.Tokens,
                CharacterPoisonHandler = body.Poison,
                GroundDetector = body.Ground,
                WeaponContainer = body.Weapons,
            }
        );
    }

    /// <summary>
    /// Expects a node that the caller has made, and returns nothing: the Bot is found on that node
    /// afterwards. As with the player, the nested components are added before the Bot that refers
    /// to them.
    /// </summary>
    private static void BuildBot(Node node)
    {
        var body = new FighterBody(node, isPlayer: false);
        node.Add(new NavigationAgent { Radius = BotRadius, Acceleration = BotAcceleration });
        node.Add(
            new Bot
            {
                AgentController = node.Add(new AgentController()),
                BotAnimator = node.Add(new BotAnimator { Animator = body.Model.Animator }),
                BotSwimmer = node.Add(new BotSwimmer()),
                BotTarget = node.Add(new BotTarget()),
                BotRotator = node.Add(new BotRotator()),
                BotScaler = node.Add(new BotScaler()),
                BotPreservation = node.Add(
                    new BotPreservation
                    {
                        PreservationSteps = PreservationSteps,
                        PreservationChances = PreservationChances,
                    }
                ),
                CharacterHitCollider = body.HitCollider,
                CharacterFlasher = body.Flasher,
                CharacterDeathPaint = body.DeathPaint,
                CharacterRenderer = body.Renderer,
                CharacterIK = body.Model.IK,
                InfoBar = body.InfoBar,
                TokenHandler = body.Tokens,
                CharacterPoisonHandler = body.Poison,
                GroundDetector = body.Ground,
                WeaponContainer = body.Weapons,
            }
        );
    }
}
