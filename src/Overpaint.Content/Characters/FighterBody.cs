/*
 * Assembles the parts that a player and a bot share and exposes them as properties, so that
 * Fighters can wire them into a Player or a Bot. The constructor works from the inside out: the
 * model goes under Diver, the weapons onto the model, and the renderer and flasher take pieces of
 * the model. The name bar follows, then the hit collider, ground detector and paint, token and
 * poison handlers. It steers nothing itself, and isPlayer affects only the name bar.
 */
using Overpaint.Content.Models.Robots;
using Overpaint.Content.Sprites;
using Overpaint.Content.Tuning;
using Overpaint.Content.Weapons;
using Overpaint.Engine.Particles;
using Overpaint.Engine.Physics;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Looks;
using Overpaint.Game.Modes.Tokens;
using Overpaint.Game.Weapons;

namespace Overpaint.Content.Characters;

/// <summary>Everything that the player and a bot have in common, built onto a character's node.</summary>
internal sealed class FighterBody
{
    private static readonly Color PoisonViolet = Color.Hex("#A24DFF");

    public FighterBody(Node node, bool isPlayer)
    {
        node.Add(new CharacterTransform());

        // Diving and flinching each scale a node of their own, so that neither undoes the other.
        Diver = node.Child("Diver");
        // The model hangs below Diver, so scaling Diver scales the model too. The name bar, hit
        // collider and particle bursts are children of the character's node instead, and keep
        // their size.
        Model = RobotModel.Build(Diver);
        Weapons = WeaponRack.Mount(Model.GunMount);
        node.Add(new CharacterSkin { SkinContainer = Model.SkinContainer });
        Renderer = Model.Root.Add(
            new CharacterRenderer
            {
                BagRenderer = Model.BagRenderer,
                HeadRenderer = Model.HeadRenderer,
                LiquidRenderer = Model.LiquidRenderer,
            }
        );
        Flasher = node.Add(
            new CharacterFlasher
            {
                CharacterRenderer = Renderer,
                CharacterTransform = Model.Root,
                FlashScale = CharacterTuning.FlashScale,
                FlashPhase = CharacterTuning.FlashPhase,
            }
        );

        // Built before the token handler, which writes to the label that comes out of this call.
        InfoBar = NameBar.Build(node, isPlayer, out var tokenText);
        node.Add(new CharacterHealt { HealthBar = InfoBar });

        // The collider has a child node of its own, so that it can be on a different layer from
        // the character. Its centre is at half the model's height, which puts the foot of the
        // capsule at the character's origin.
        var hitBox = node.Child("Hit collider");
        hitBox.Layer = Layers.CharacterHitCollider;
        hitBox.Add(
            new CapsuleCollider
            {
                Centre = new(0, RobotModel.Height / 2, 0),
                Radius = CharacterTuning.HitRadius,
                Height = RobotModel.Height,
                IsTrigger = true,
            }
        );
        HitCollider = hitBox.Add(new CharacterHitCollider());

        // Only platforms count as ground, whereas the death paint below also reaches the paintable
        // environment.
        Ground = node.Add(new GroundDetector { LayerMask = LayerMask.Of(Layers.PaintablePlatform) });
        DeathPaint = node.Add(
            new CharacterDeathPaint
            {
                PaintLayers = LayerMask.Of(Layers.PaintablePlatform, Layers.PaintableEnvironment),
            }
        );
        Tokens = node.Add(
            new CharacterTokenHandler
            {
                TokenText = tokenText,
                AddTokenParticle = Burst(node, "Power", ParticleSprite.Spark, Theme.Main, speed: 9),
            }
        );
        Poison = node.Add(
            new CharacterPoisonHandler
            {
                PoisonParticle = Burst(node, "Fumes", ParticleSprite.Puff, PoisonViolet, speed: 4),
                HitParticle = Burst(node, "Sting", ParticleSprite.Spark, Pen.Lighter(PoisonViolet), speed: 10),
            }
        );
    }

    public Node Diver { get; }
    public Robot Model { get; }
    public WeaponContainer Weapons { get; }
    public CharacterRenderer Renderer { get; }
    public CharacterFlasher Flasher { get; }
    public InfoBar InfoBar { get; }
    public CharacterHitCollider HitCollider { get; }
    public GroundDetector Ground { get; }
    public CharacterDeathPaint DeathPaint { get; }
    public CharacterTokenHandler Tokens { get; }
    public CharacterPoisonHandler Poison { get; }

    /// <summary>
    /// Adds an emitter at the middle of the body. The speed given is the upper bound and half of it
    /// the lower, so 9 gives 4.5 to 9. The capacity of 18 holds two bursts of 9, so a second can
    /// start while the first still shows.
    /// </summary>
    private static ParticleEmitter Burst(Node node, string name, ParticleSprite sprite, Color color, float speed) =>
        node.Child(name, new(0, RobotModel.Height / 2, 0))
            .Add(
                new ParticleEmitter
                {
                    Sprite = sprite,
                    StartColor = color,
                    Burst = 9,
                    Capacity = 18,
                    Speed = (speed / 2, speed),
                    Drag = 3,
                    Size = (0.9f, 1.7f),
                    Lifetime = (0.4f, 0.7f),
                }
            );
}
