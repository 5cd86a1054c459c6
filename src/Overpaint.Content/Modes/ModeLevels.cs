/*
 * Turns a built level into a playable one by adding to its root a level component and a
 * mode-specific holder that points to it. Each mode has its own method, and all three copy the
 * navigation mesh and baked shadow from the built level. Royal battle also gets a token pool and
 * the poison, which Poison puts together from a renderer, a curtain and a controller. The geometry
 * and the present points must be under the root before these methods run, since they are collected
 * on the spot.
 */
using Overpaint.Content.Levels.Kit;
using Overpaint.Content.Materials;
using Overpaint.Content.Modes.Loot;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Modes.Poison;
using Overpaint.Game.Modes.RoyalBattle;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.Modes.Tokens;
using Overpaint.Game.Modes.Tutorial;

namespace Overpaint.Content.Modes;

/// <summary>Gives a laid-out level the components through which its mode plays it.</summary>
public static class ModeLevels
{
    private const int Teams = 3;
    /// <summary>
    /// The count given to the pool that holds copies of PowerTokens.Template.
    /// </summary>
    private const int Tokens = 20;

    /// <summary>
    /// The inner Add runs first, so the level is on the root before the holder that refers to it.
    /// The present points are copied into a list at that moment, and points added afterwards are
    /// not in it.
    /// </summary>
    public static void TeamBrawl(Node root, BuiltLevel built) =>
        root.Add(
            new TeamBrawlLevelComponents
            {
                Level = root.Add(
                    new TeamBrawlLevel
                    {
                        GameMode = GameMode.TeamBrawl,
                        LevelNumber = 2,
                        TeamCount = Teams,
                        CharactersCount = ModeTuning.TeamBrawl.CharactersPerTeam,
                        LevelDuration = ModeTuning.TeamBrawl.Seconds,
                        NavMeshData = built.NavMesh,
                        ShadowTexture = built.ShadowTexture,
                        ShadowTiling = built.ShadowTiling,
                        PresentPoints = [.. root.GetAllBelow<LevelPresentPoint>()],
                    }
                ),
            }
        );

    /// <param name="centre">The point on the floor that the poison closes in on.</param>
    public static void RoyalBattle(Node root, BuiltLevel built, Vector3 centre) =>
        root.Add(
            new RoyalBattleLevelComponents
            {
                Level = root.Add(
                    new RoyalBattleLevel
                    {
                        GameMode = GameMode.RoyalBattle,
                        LevelNumber = 3,
                        LevelDuration = ModeTuning.RoyalBattle.Seconds,
                        NavMeshData = built.NavMesh,
                        ShadowTexture = built.ShadowTexture,
                        ShadowTiling = built.ShadowTiling,
                        PresentPoints = [.. root.GetAllBelow<LevelPresentPoint>()],
                    }
                ),
                PoisonController = Poison(root.Child("Poison", centre), root),
                RbTokenContainer = root.Child("Tokens")
                    .Add(
                        new RbTokenContainer
                        {
                            TokenPool = new() { Prefab = PowerTokens.Template, Count = Tokens },
                        }
                    ),
            }
        );

    /// <summary>
    /// The script is built by the caller. This level sets no duration, team count or present
    /// points, unlike team brawl.
    /// </summary>
    public static void Tutorial(Node root, BuiltLevel built, TutorialController script) =>
        root.Add(
            new TutorialLevelComponents
            {
                Level = root.Add(
                    new TutorialLevel
                    {
                        GameMode = GameMode.Tutorial,
                        LevelNumber = 1,
                        NavMeshData = built.NavMesh,
                        ShadowTexture = built.ShadowTexture,
                        ShadowTiling = built.ShadowTiling,
                    }
                ),
                TutorialController = script,
            }
        );

    /// <summary>
    /// Needs a child named "Geometry" on the level: the exclamation mark only quiets the compiler,
    /// and a missing child fails here when its renderers are asked for.
    /// </summary>
    private static PoisonController Poison(Node centre, Node level)
    {
        var render = centre.Add(new PoisonRender { Centre = centre });

        // Rails, kerbs and trim take no paint, so the paintables leave them out; they sink into the fog all the same.
        foreach (var renderer in level.FindChild("Geometry")!.GetAllBelow<MeshRenderer>())
        {
            // The match is by exact case at the start of the node's name, so renaming such a node
            // drops it from the fog without an error.
            if (!renderer.Node.Name.StartsWith("Dressing", StringComparison.Ordinal))
                continue;
            render.AddRenderer(renderer);
        }

        // The shader sizes the curtain, so the margin is all that keeps it from being culled.
        var curtain = Shapes.Lathe([new(1, 0), new(1, 0.5f), new(1, 1)], segments: 96).ToMesh("Poison curtain");
        // The curtain is a tube of radius 1 and height 1, so its own bounds are far smaller than
        // what is drawn. The margin equals the controller's greatest radius below, and both read
        // the same tuning value to stay in step.
        render.AddRenderer(
            centre.Add(
                new MeshRenderer(curtain, PropMaterials.PoisonWall)
                {
                    CastsShadows = false,
                    CullMargin = ModeTuning.Poison.StartRadius,
                }
            )
        );

        // The controller and the renderer share one centre node, so the radius is measured and
        // drawn around the same point.
        return centre.Add(
            new PoisonController
            {
                CentrePoint = centre,
                PoisonRender = render,
                MaxRadius = ModeTuning.Poison.StartRadius,
                MinRadius = ModeTuning.Poison.EndRadius,
                Duration = ModeTuning.Poison.Seconds,
            }
        );
    }
}
