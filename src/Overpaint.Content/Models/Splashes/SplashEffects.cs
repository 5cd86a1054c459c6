/*
 * Sets up the paint effects of a fight as pools and as templates whose build methods furnish a
 * node. BuildController, BuildDeaths and BuildBulletSplashes each hang one pooling component on a
 * new child of the given parent. Explosions, death bursts and bullet bursts share FlipBook, which
 * plays the frames of a mesh; floor blobs have an animator of their own, and the death shower is
 * made of particles alone. Play times and the LifeTime of an effect are set separately and have to
 * be kept in step by hand.
 */
using Overpaint.Engine.Particles;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Content.Models.Splashes;

/// <summary>Builds every splash, explosion and death effect, and the pools that lend them.</summary>
public static class SplashEffects
{
    private const float DropGravity = 42;

    /// <summary>
    /// One instance serves the flip-books and the floor blobs alike, so a value changed on it
    /// reaches both.
    /// </summary>
    private static readonly Material WetPaint = new("wet-paint");

    /// <summary>The pools that weapons and swimmers borrow from.</summary>
    public static SplashCotroller BuildController(Node parent) =>
        parent
            .Child("Splashes")
            .Add(
                new SplashCotroller
                {
                    BazookaProjectioleExplosionPool = Explosions("Rocket explosion", radius: 7.5f, seconds: 0.55f),
                    GrenadeGunBulletExplosionPool = Explosions("Grenade explosion", radius: 5.5f, seconds: 0.45f),
                    FloorSplashPools = FloorBlobs("Stream blob", amount: 80, size: 1.5f, height: 1.6f),
                    // The busiest fights keep more than 40 bullet blobs of one colour falling at once, and a pool
                    // that runs dry grows by making blobs in the middle of the fight.
                    MachineGunBulletSplashPools = FloorBlobs("Bullet blob", amount: 60, size: 1.3f, height: 1.2f),
                    BloblobberFloorSplashPools = FloorBlobs("Big blob", amount: 30, size: 2.4f, height: 2.2f),
                }
            );

    /// <summary>The death effects, for the rosters.</summary>
    public static DeathParticlesPool BuildDeaths(Node parent) =>
        parent
            .Child("Deaths")
            .Add(
                new DeathParticlesPool
                {
                    PariclePrefab = new("Death shower", DeathShower),
                    SplashPrefab = new("Death splash", DeathBurst),
                    Amount = 24,
                }
            );

    /// <summary>The splashes of turret bullets, for the turret spawner.</summary>
    public static BulletParticles BuildBulletSplashes(Node parent) =>
        parent
            .Child("Bullet splashes")
            .Add(
                new BulletParticles
                {
                    Pool = new() { Prefab = new("Bullet splash", BulletBurst), Count = 8 },
                }
            );

    /// <summary>A flip-book of paint on <paramref name="node"/>, hidden until it is played, and turned at random each time.</summary>
    public static MeshAnimator FlipBook(
        Node node,
        FramedMesh frames,
        float radius,
        float seconds,
        ParticleEmitter? drops = null
    )
    {
        // The frames are sized by scaling the node, so whatever hangs below it is scaled as well.
        node.LocalScale = new Vector3(radius);
        node.Add(new MeshRenderer(frames.GetMesh(0), WetPaint) { Enabled = false, CastsShadows = false });
        // Spurt is turned about z and other frames about y. The test is by reference, so it holds
        // only for the very object in SplashMeshes.Spurt. Without drops, Particle stays null.
        return node.Add(
            new MeshAnimator
            {
                FramedMesh = frames,
                Duration = seconds,
                IsLocalTransform = true,
                EnableRandomRotation = true,
                RotationType =
                    frames == SplashMeshes.Spurt
                        ? MeshAnimator.RandomRotationType.Z
                        : MeshAnimator.RandomRotationType.Y,
                Particle = drops,
            }
        );
    }

    private static SplashPool Explosions(string name, float radius, float seconds)
    {
        // Runs for each node built from the template, so each gets an emitter of its own. At a
        // radius of 7.5, drop sizes of 0.06 to 0.15 come to 0.45 to 1.125.
        void Build(Node node)
        {
            // The drops are measured in the explosion's radius, by which their node is scaled.
            var drops = new ParticleEmitter
            {
                Burst = 26,
                Shape = new() { Radius = 0.3f, Spread = (10, 70) },
                Speed = (1.8f, 3.6f),
                Size = (0.06f, 0.15f),
                Lifetime = (0.6f, 0.95f),
                Gravity = DropGravity,
                Stretch = 0.02f,
            };
            // The emitter has no PlayOnEnable, unlike those of the death shower; it is handed to
            // the flip-book's animator as its Particle instead.
            FlipBook(node, SplashMeshes.Crown, radius, seconds, node.Child("Drops").Add(drops));
        }

        return new SplashPool { SplashPrefab = new(name, Build), Amount = 8 };
    }

    /// <summary>
    /// Makes one pool for each slot, so amount counts the blobs of a single slot: 60 means 60 times
    /// SlotCount in all.
    /// </summary>
    private static FloorSplashPool[] FloorBlobs(string name, int amount, float size, float height)
    {
        void Build(Node node)
        {
            node.Add(new MeshRenderer(SplashMeshes.Blobs[0], WetPaint) { CastsShadows = false });
            node.Add(
                new FloorSplashAnimator
                {
                    Meshes = SplashMeshes.Blobs,
                    MaxSize = size,
                    MaxHeight = height,
                }
            );
        }

        // The slots share this template but not a pool. The lambda below makes a new pool at each
        // index, so one slot running dry takes nothing from another.
        var template = new Template(name, Build);
        return
        [
            .. Enumerable
                .Range(0, SplashCotroller.SlotCount)
                .Select(_ => new FloorSplashPool { SplashPrefab = template, Amount = amount }),
        ];
    }

    /// <summary>The paint from the dome, the dome itself in shards, and a ring that says where it happened.</summary>
    private static void DeathShower(Node node)
    {
        // Capacity equals Burst here and in the two emitters below, since each plays a single
        // burst when the node is enabled and needs no room for more.
        var drops = new ParticleEmitter
        {
            PlayOnEnable = true,
            Burst = 30,
            Capacity = 30,
            Shape = new() { Radius = 0.8f, Spread = (0, 80) },
            Speed = (9, 20),
            Size = (0.4f, 1),
            Lifetime = (0.7f, 1.1f),
            Gravity = DropGravity,
            Stretch = 0.025f,
        };
        var shards = new ParticleEmitter
        {
            PlayOnEnable = true,
            Burst = 8,
            Capacity = 8,
            Sprite = ParticleSprite.Spark,
            Speed = (14, 24),
            Drag = 4,
            Size = (1.2f, 2.2f),
            Spin = (-240, 240),
            Lifetime = (0.4f, 0.7f),
        };
        // A single still particle that grows from 2.4 to 9 in the first 0.12 and to 12 by 0.3, the
        // factors of SizeOverLife times Size. It begins to fade at 0.09 and is clear at the end.
        var ring = new ParticleEmitter
        {
            PlayOnEnable = true,
            Burst = 1,
            Capacity = 1,
            Sprite = ParticleSprite.Ring,
            Speed = 0,
            Size = 12,
            Lifetime = 0.3f,
            SizeOverLife = Curve.Linear((0, 0.2f), (0.4f, 0.75f), (1, 1)),
            ColorOverLife = new Gradient((0.3f, Color.White), (1, Color.White.WithAlpha(0))),
        };
        node.Add(shards);
        node.Add(ring);
        // Only the drops are given as ColorParticle; the shards and the ring are not. LifeTime
        // must outlast the longest particle, here a drop of 1.1, or the shower would be cut short.
        node.Add(new DeathParticle { ColorParticle = node.Add(drops), LifeTime = 1.2f });
    }

    /// <summary>
    /// FlipBook runs before the outer Add, so the renderer and animator are on the node ahead of
    /// DeathSplash. LifeTime leaves 0.05 after the last frame; raise it together with seconds.
    /// </summary>
    private static void DeathBurst(Node node) =>
        node.Add(
            new DeathSplash
            {
                MeshAnimator = FlipBook(node, SplashMeshes.Burst, radius: 4, seconds: 0.45f),
                LifeTime = 0.5f,
            }
        );

    /// <summary>
    /// Uses the same frames as the death burst, at about half the size, and keeps the same margin
    /// of 0.05 between play time and LifeTime.
    /// </summary>
    private static void BulletBurst(Node node) =>
        node.Add(
            new BulletSplash
            {
                MeshAnimator = FlipBook(node, SplashMeshes.Burst, radius: 2.2f, seconds: 0.3f),
                LifeTime = 0.35f,
            }
        );
}
