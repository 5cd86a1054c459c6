/*
 * Builds a tower's node tree and components when the template runs Build. The visible parts hang
 * under a turned middle node: the tank with its paint and glass, the pole with its flag, the
 * shards and the splash. The tower's logic and its collider sit on the root instead, and are given
 * references to those parts as they are made. Shards is called in the midst of that wiring and
 * returns the loose glass for the destroyer.
 */
using Overpaint.Content.Models.Splashes;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Towers;

namespace Overpaint.Content.Modes.Towers;

/// <summary>Puts a tower together.</summary>
public static class TowerRig
{
    /// <summary>
    /// Three rings of seven give 21 shards. Shards works out ring, angle and height from these two
    /// numbers.
    /// </summary>
    private const int ShardRings = 3;
    private const int ShardsPerRing = 7;

    public static readonly Template Template = new("Tower", Build);

    private static void Build(Node node)
    {
        // Turned about, so that the flag stands behind the tank as the camera sees it.
        var middle = node.Child("Middle", new(0, -TowerModel.Floor, 0));
        middle.LocalEulerAngles = new(0, 180, 0);

        // The frame sits on the tank node itself, with paint and glass below it, so a scale set on
        // the tank reaches all three but neither the pole nor the root's collider.
        var tank = middle.Child("Tank");
        var frame = tank.Add(new MeshRenderer(TowerModel.Frame, PropMaterials.Solid, PropMaterials.Solid));
        var paint = tank.Child("Paint")
            .Add(new MeshRenderer(TowerModel.Paint, PropMaterials.TowerPaint) { CullMargin = 2 });
        var glass = tank.Child("Glass")
            .Add(new MeshRenderer(TowerModel.Glass, PropMaterials.Glass) { CastsShadows = false });
        glass.Node.Child("Valve").Add(new MeshRenderer(TowerModel.Valve, PropMaterials.Solid));
        paint.Node.Add(new TowerPaintAnimator { MaxWobble = 0.07f, Speed = 2.2f });

        // The flag is a child of the pole, so passing the pole's node, as the flasher and the
        // destroyer are wired below, carries the flag along.
        var pole = middle.Child("Pole").Add(new MeshRenderer(TowerModel.Pole, PropMaterials.Solid));
        var flag = pole
            .Node.Child("Flag", new(0, TowerModel.FlagHeight, 0))
            .Add(new MeshRenderer(TowerModel.Flag, PropMaterials.Solid));

        var towerPaint = paint.Node.Add(new TowerPaint { Renderer = paint });
        var render = node.Add(
            new TowerRender
            {
                TowerRenderer = frame,
                FlagRenderer = flag,
                FlagHandleRenderer = pole,
                GlassRenderer = glass,
            }
        );
        // The initialiser is evaluated before the outer Add, so the helper components are already
        // on the root when Tower joins it. Several of them share the same renderers: swap one and
        // each reference to it must follow.
        node.Add(
            new Tower
            {
                Health = ModeTuning.Tower.Health,
                TowerPaint = towerPaint,
                TowerRender = render,
                TowerBlow = node.Add(
                    new TowerBlow
                    {
                        GlassRenderer = glass,
                        PaintRenderer = paint,
                        MaxPingPongAmount = ModeTuning.Tower.BreatheAfter,
                        PingPongDuration = ModeTuning.Tower.BreathSeconds,
                        BlowToMaxDuration = ModeTuning.Tower.SwellSeconds,
                    }
                ),
                TowerFlasher = node.Add(
                    new TowerFlasher
                    {
                        TowerRender = render,
                        TowerPaint = towerPaint,
                        BaseTransform = tank,
                        FlagTransform = pole.Node,
                        FlashScale = new(1.07f, 1.04f, 1.07f),
                        FlashPhase = 0.2f,
                    }
                ),
                TowerDestroyer = node.Add(
                    new TowerDestroyer
                    {
                        BrokenGlass = Shards(middle.Child("Shards")),
                        Paint = paint.Node,
                        Glass = glass.Node,
                        Flag = pole.Node,
                        Splash = SplashEffects.FlipBook(
                            middle.Child("Splash"),
                            SplashMeshes.Burst,
                            radius: 13,
                            seconds: 0.75f
                        ),
                    }
                ),
                FlagFitter = node.Add(new FlagFitter { HandleTransform = pole.Node, FlagTransform = flag.Node }),
            }
        );

        node.Layer = Layers.Tower;
        node.Add(
            new CapsuleCollider
            {
                Radius = 4,
                Height = 16,
                Centre = new(0, 4, 0),
            }
        );
    }

    private static BrokenGlass Shards(Node node)
    {
        var parts = new List<GlassPart>();
        for (var i = 0; i < ShardRings * ShardsPerRing; i++)
        {
            // Integer division: shards 0 to 6 fall in ring 0, 7 to 13 in ring 1, 14 to 20 in ring
            // 2.
            var ring = i / ShardsPerRing;
            // Neighbours in a ring stand about 51.4° apart, and each ring starts 0.4 of a step
            // further round so that the gaps do not line up. Shard 7 gets 360 × 7.4 / 7, which is
            // 20.6° past a full turn.
            var turn = Quaternion.Euler(0, 360f * (i + ring * 0.4f) / ShardsPerRing, i * 77);
            var shard = node.Child("Shard", turn * Vector3.Forward * TowerModel.GlassRadius + Vector3.Up * ring * 2.8f);
            shard.LocalRotation = turn;
            // Scales run 0.7, 0.87, 1.04, 1.21 and repeat. Seven is no multiple of four, so the
            // pattern shifts from ring to ring.
            shard.LocalScale = new(0.7f + i % 4 * 0.17f);
            shard.Layer = Layers.Debris;
            shard.Add(new BoxCollider { Size = new(1.6f, 1.6f, 0.4f) });
            // The body starts kinematic: gravity and forces leave the shard in place until that is
            // switched off.
            parts.Add(
                shard.Add(
                    new GlassPart
                    {
                        MeshRenderer = shard.Add(new MeshRenderer(TowerModel.Shard, PropMaterials.Shard)),
                        Rigidbody = shard.Add(
                            new RigidBody
                            {
                                IsKinematic = true,
                                GravityScale = 3.5f,
                                Bounciness = 0.3f,
                                Drag = 0.5f,
                            }
                        ),
                    }
                )
            );
        }

        return node.Add(
            new BrokenGlass
            {
                Parts = [.. parts],
                DestroyForce = 27,
                DestroyPosition = new(0, -2, 0),
                DestroyRadius = 30,
            }
        );
    }
}
