/*
 * Stages a series of small scenes, runs each for a moment and takes a shot of it, then checks the
 * outfit tables and reports triangle and outfit counts. Play sets the order and hands Show a
 * builder for each scene; Show adds the camera and floor, calls the builder, lets time pass and
 * shoots. The robot builders, Poses and Parade, go through Dressed, which builds, places and
 * colours one robot, and Poses passes some of these on to Arm. Scenes share no state beyond the
 * driver and the static content tables.
 */
using Overpaint.Content;
using Overpaint.Content.Materials;
using Overpaint.Content.Models.Outfits;
using Overpaint.Content.Models.Robots;
using Overpaint.Content.Models.Splashes;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Particles;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint.Splashes;

namespace Playtest.Scenarios;

/// <summary>A fitting room: the robot in every outfit and pose, close up and from the match camera, and the splashes.</summary>
public sealed class WardrobeScenario : Scenario
{
    public override string Name => "wardrobe";
    public override IReadOnlyList<Act> Acts => [new("fitting", Play)];

    private static void Play(Driver driver)
    {
        Show(driver, "close-up", pitch: 8, distance: 9, root => Parade(root, 1, 3, columns: 3));
        Show(driver, "poses", pitch: 10, distance: 19, Poses);
        // This shot and the next cover hats 0 to 11 and 12 to 19, and "from-above" takes all
        // twenty at once, so Wardrobe.Hats must hold at least 20 entries.
        Show(driver, "hats-common", pitch: 14, distance: 30, root => Parade(root, 0, 12, columns: 12));
        Show(driver, "hats-rare", pitch: 14, distance: 22, root => Parade(root, 12, 8, columns: 8));
        Show(driver, "from-above", pitch: 60, distance: 52, root => Parade(root, 0, 20, columns: 10, turnEach: 47));
        Show(driver, "pictures", pitch: 0, distance: 32, Pictures);
        // The shorter settle catches the flip books in mid-play: the quickest column lasts about
        // 0.26 seconds and would be over by the default 0.5.
        Show(driver, "splashes", pitch: 60, distance: 52, Splashes, settle: 0.2f);

        var outfits = Wardrobe.Hats.Concat(Wardrobe.Bodies).ToList();
        // Hats and bodies are checked together because Dressed finds a skin by its id alone,
        // whichever list the outfit came from.
        driver.Expect(
            outfits.DistinctBy(outfit => outfit.Id).Count() == outfits.Count,
            "every outfit to have its own id"
        );
        driver.Expect(
            outfits.All(outfit => outfit.Mesh.Indices.Length > 0 && outfit.Mesh.Vertices.ToArray().All(IsFinite)),
            "sound models"
        );
        var fighter = RobotModel.Build(new Node("Fighter"));
        var parts = fighter.Root.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Node.IsActive);
        driver.Figure("bare_fighter_triangles", parts.Sum(part => part.Mesh!.Indices.Length / 3));
        driver.Figure("hats", Wardrobe.Hats.Count);
        driver.Figure("bodies", Wardrobe.Bodies.Count);
        driver.Figure("most_outfit_triangles", outfits.Max(outfit => outfit.Mesh.Indices.Length / 3));
    }

    /// <summary>
    /// One NaN or infinity in any of the three vectors carries through the sum into the length, and
    /// opposite infinities add up to NaN, so a single test covers them all.
    /// </summary>
    private static bool IsFinite(Vertex vertex) =>
        float.IsFinite((vertex.Position + vertex.Normal + vertex.Hull).Length());

    private static void Show(
        Driver driver,
        string name,
        float pitch,
        float distance,
        Action<Node> build,
        float settle = 0.5f
    )
    {
        driver.Stage(
            name,
            root =>
            {
                var camera = root.Child("Camera");
                camera.EulerAngles = new(pitch, 0, 0);
                // Forward depends on the angles, so they are set first. The camera backs away
                // along its own view line from a point 2.8 above the origin, which keeps that
                // point centred at any pitch; a distance of 9 puts it 12.6 away.
                camera.Position = Vector3.Up * 2.8f - camera.Forward * distance * 1.4f;
                camera.Add(
                    new Camera
                    {
                        FieldOfView = 30,
                        Background = Palette.Panel,
                        ShadowDistance = distance * 2,
                    }
                );
                // At zero pitch a floor would be seen edge on, and it would cut through the third
                // row of Pictures, which is centred on height 0.
                if (pitch > 0)
                    root.Child("Floor")
                        .Add(
                            new MeshRenderer(
                                Shapes.Plane(120, 60).ToMesh(),
                                MaterialKit.Solid(pitch > 30 ? Palette.Floor : Palette.PanelLight)
                            )
                        );
                build(root);
            }
        );
        driver.Run(settle);
        driver.Shot(name);
    }

    private static void Poses(Node root)
    {
        // Six places, 5.2 apart, run from x = -13 to 13. The place also serves as the slot that
        // picks the team colour.
        Robot At(int place, float yaw, RobotRole role) =>
            Dressed(root, new((place - 2.5f) * 5.2f, 0, 0), yaw, role, place, hat: null, Wardrobe.Bodies[0]);

        At(0, 170, RobotRole.Showcase);
        Arm(At(1, 150, RobotRole.Fighter), aimAngle: 0);
        Arm(At(2, 100, RobotRole.Fighter), aimAngle: -10).Animator.SetFloat("Y", 1);
        Arm(At(3, 20, RobotRole.Fighter), aimAngle: 0).Animator.SetFloat("X", 1);
        At(4, 190, RobotRole.Podium).Animator.Override("Idle2", RobotClips.Win);
        At(5, 200, RobotRole.Podium).Animator.Override("Idle2", RobotClips.Lose);
    }

    /// <summary>
    /// A turnEach above zero does more than turn each robot further than the last: it also widens
    /// the spacing from 4 to 7 and swaps the showcase role for the fighter.
    /// </summary>
    private static void Parade(Node root, int firstHat, int count, int columns, float turnEach = 0)
    {
        for (var i = 0; i < count; i++)
        {
            // Integer division gives the row, and columns are centred on x = 0. With 10 columns
            // and a spacing of 7, robot 13 stands in column 3 of row 1, at x = -10.5 and z = -10.
            var position = new Vector3(
                (i % columns - (columns - 1) / 2f) * (turnEach > 0 ? 7 : 4),
                0,
                i / columns * -10
            );
            // Bodies wrap round, hats do not. Starting from hat 12 shifts the first body to index
            // 5, before wrapping.
            var (hat, body) = (
                Wardrobe.Hats[firstHat + i],
                Wardrobe.Bodies[(1 + i + firstHat / 3) % Wardrobe.Bodies.Count]
            );
            Dressed(
                root,
                position,
                170 + position.X * 1.4f + i * turnEach,
                turnEach > 0 ? RobotRole.Fighter : RobotRole.Showcase,
                i,
                hat,
                body
            );
        }
    }

    private static void Pictures(Node root)
    {
        const int Columns = 9;
        List<Texture> pictures =
        [
            OutfitPictures.BareHead,
            .. Wardrobe.Hats.Concat(Wardrobe.Bodies).Select(OutfitPictures.Of),
        ];
        var quad = Shapes.Quad(5.6f, 5.6f).ToMesh();
        for (var i = 0; i < pictures.Count; i++)
        {
            // The 5.7 step leaves a gap of 0.1 between quads 5.6 wide. Picture 10 falls in column
            // 1 of row 1, at x = -17.1 and y = 5.7.
            var place = new Vector3((i % Columns - 4) * 5.7f, 11.4f - i / Columns * 5.7f, 0);
            root.Child("Picture", place).Add(new MeshRenderer(quad, MaterialKit.Translucent(Color.White, pictures[i])));
        }
    }

    private static void Splashes(Node root)
    {
        FramedMesh[] books = [SplashMeshes.Crown, SplashMeshes.Burst, SplashMeshes.Spurt];
        for (var i = 0; i < 12; i++)
        {
            var node = root.Child("Splash", new((i % 4 - 1.5f) * 16, 1, 12 - i / 4 * 13));
            // Each row shows one book, and each column plays it faster, so a single shot holds
            // four stages of it: 0.2 seconds in, the columns are roughly 22, 40, 58 and 76 percent
            // through.
            var splash = SplashEffects.FlipBook(
                node,
                books[i / 4],
                radius: 6 - i / 4,
                seconds: 0.9f / (1 + i % 4 * 0.8f)
            );
            splash.SetColor(Palette.Teams[i % 4], Palette.Teams[i % 4].Lighter(0.6f), 3);
            splash.Play();
        }

        foreach (var sprite in Enum.GetValues<ParticleSprite>())
        {
            var emitter = new ParticleEmitter
            {
                PlayOnEnable = true,
                Burst = 6,
                Sprite = sprite,
                Speed = 14,
                Size = 2,
                StartColor = Palette.Teams[(int)sprite],
            };
            // Sprites below Ring line up on the left, the rest on the right, in four places 8
            // apart: value 5 gets z = -4.
            root.Child("Particles", new(sprite < ParticleSprite.Ring ? -36 : 36, 4, (int)sprite % 4 * 8 - 12))
                .Add(emitter);
        }
    }

    private static Robot Dressed(
        Node root,
        Vector3 position,
        float yaw,
        RobotRole role,
        int slot,
        Outfit? hat,
        Outfit body
    )
    {
        var robot = RobotModel.Build(root, role);
        robot.Root.Position = position;
        robot.Root.EulerAngles = new(0, yaw, 0);
        // OfType drops a null hat, so a bareheaded robot gets its body skin alone.
        foreach (var outfit in new[] { hat, body }.OfType<Outfit>())
            robot.SkinContainer.GetSkinOfId(outfit.Id).SetActive(true);

        // Wraps, since a parade has slots up to 19.
        var color = Palette.Teams[slot % Palette.Teams.Length];
        robot.BagRenderer.Material.Color = color;
        robot
            .LiquidRenderer.Material.With("_Color", color)
            .With("_UpColor", color.Lighter(0.25f))
            .With("_EdgrColor", color.Lighter(0.55f));
        return robot;
    }

    private static Robot Arm(Robot robot, float aimAngle)
    {
        var barrel = Shapes.Capsule(0.28f, 2.6f).AlongZ().At(0, 0, 0.9f).ToMesh();
        robot.GunMount.Add(new MeshRenderer(barrel, MaterialKit.Solid(Palette.Trim)));
        // The hand targets are children of the gun mount, so they move with it and the grip stays
        // on the barrel as the aim changes.
        robot.IK.SetHandsIK(
            robot.GunMount.Child("Left", new(0, -0.3f, 1.2f)),
            robot.GunMount.Child("Right", new(0, -0.3f, 0.3f))
        );
        robot.IK.SetAngle(aimAngle);
        robot.IK.EnableIK();
        return robot;
    }
}
