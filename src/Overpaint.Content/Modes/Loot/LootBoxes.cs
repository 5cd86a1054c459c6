/*
 * Assembles a loot box as a tree of nodes standing on the floor: the intact box, a health bar
 * above it and a set of loose planks. Place builds the children first, then gathers them into one
 * RBBox together with the flasher, health, collider and effects it adds on the way. Planks
 * supplies the broken version and leaves its node inactive, so a new box shows whole. The shine,
 * the puff and the token drop all start from the same middle node.
 */
using Overpaint.Content.Tuning;
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Particles;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Modes.Tokens;

namespace Overpaint.Content.Modes.Loot;

/// <summary>Places the breakable boxes of Royal Battle.</summary>
public static class LootBoxes
{
    /// <summary>
    /// Half of this, 1.7, is both the height of the middle and the distance of each plank from the
    /// axis. The heights of the plank rows are plain numbers and do not follow it.
    /// </summary>
    private const float Size = LootModel.BoxSize;

    public static RBBox Place(Node parent, Vector3 onFloor, float yaw = 0)
    {
        var node = parent.Child("Loot box", onFloor);
        node.LocalEulerAngles = new(0, yaw, 0);
        var whole = node.Child("Whole")
            .Add(
                new MeshRenderer(LootModel.Box, PropMaterials.Solid)
                {
                    ShadowMesh = LootModel.BoxShadow,
                    OutlineMesh = LootModel.BoxOutline,
                }
            );
        var middle = node.Child("Middle", new(0, Size / 2, 0));
        // The origin lies on the floor, so this puts the bar at 3.4 + 2.4 = 5.8, well clear of the
        // lid.
        var bar = node.Child("Bar", new(0, Size + 2.4f, 0));
        var barRenderer = bar.Add(new MeshRenderer(LootModel.Bar, PropMaterials.BoxBar) { CastsShadows = false });

        // The initialiser is evaluated before the outer Add runs, so the flasher, health, broken
        // box and collider are already on the node when the RBBox joins it.
        var box = node.Add(
            new RBBox
            {
                StartDropPoint = middle,
                FullBox = whole,
                RBBoxFlasher = node.Add(
                    new RBBoxFlasher
                    {
                        BoxRenderer = whole,
                        BoxTransform = whole.Node,
                        FlashScale = new(1.14f, 1.22f, 1.14f),
                        FlashPhase = 0.25f,
                    }
                ),
                RBBoxHealth = node.Add(
                    new RBBoxHealth
                    {
                        HealthAmount = ModeTuning.RoyalBattle.BoxHealth,
                        HealthBar = bar.Add(new RBBoxHealthBar { MeshRenderer = barRenderer }),
                    }
                ),
                RBBrokenBox = Planks(node.Child("Broken")),
                ShineVFX = PowerTokens.Sparkle(middle.Child("Shine"), radius: 2.6f).Node,
                Boom = middle
                    .Child("Boom")
                    .Add(
                        new ParticleEmitter
                        {
                            Sprite = ParticleSprite.Puff,
                            StartColor = Color.Hex("#FFF3D6"),
                            Burst = 14,
                            Capacity = 14,
                            Speed = (8, 15),
                            Drag = 5,
                            Size = (1.8f, 3),
                            Lifetime = (0.35f, 0.6f),
                        }
                    ),
                Collider = node.Add(new BoxCollider { Centre = new(0, Size / 2, 0), Size = new(Size) }),
                DropPoints =
                [
                    node.Child("Drop")
                        .Add(
                            new TokenDropPoint
                            {
                                StartPoint = middle,
                                Radius = 2,
                                DropHeight = 5,
                            }
                        ),
                ],
            }
        );
        node.Layer = Layers.RBLootBox;
        return box;
    }

    /// <summary>
    /// Stacks twelve planks as four sides of three rows, each with its own body and collider, and
    /// hands them over as the parts of one RBBrokenBox.
    /// </summary>
    private static RBBrokenBox Planks(Node node)
    {
        const int Sides = 4;
        const int Rows = 3;

        var parts = new RBBrokenBoxPart[Sides * Rows];
        for (var i = 0; i < parts.Length; i++)
        {
            // Neighbouring indices fall on neighbouring sides, and every fourth plank starts a new
            // row. Plank 5 turns 450 degrees, which is the 90 degree side, and sits in row 5 / 4 =
            // 1 at height 1.8, shifted sideways by 0.3.
            var turn = Quaternion.Euler(0, 90 * i, 0);
            var plank = node.Child(
                "Plank",
                turn * new Vector3(i % Rows * 0.3f - 0.3f, 0.7f + i / Sides * 1.1f, Size / 2)
            );
            // Remainders give each plank a repeatable tilt that looks random: plank 5 gets 35 % 30
            // = 5 and 65 % 40 - 20 = 5 degrees.
            plank.LocalRotation = turn * Quaternion.Euler(i * 7 % 30, 0, i * 13 % 40 - 20);
            plank.Layer = Layers.Debris;
            plank.Add(new MeshRenderer(LootModel.Plank, PropMaterials.Solid));
            // Matches the size of LootModel.Plank, so change the two together.
            plank.Add(new BoxCollider { Size = new(2.6f, 0.9f, 0.35f) });
            parts[i] = plank.Add(
                new RBBrokenBoxPart
                {
                    Rigidbody = plank.Add(
                        new RigidBody
                        {
                            Mass = 0.24f,
                            GravityScale = 4,
                            Bounciness = 0.3f,
                        }
                    ),
                }
            );
        }

        // Switched off once the planks are in place, so they neither show nor fall inside the
        // intact box.
        node.SetActive(false);
        return node.Add(
            new RBBrokenBox
            {
                Parts = parts,
                PartLIfeTime = 1,
                PartLifeTimeRange = 0.3f,
            }
        );
    }
}
