/*
 * Describes how a power token is built, as a template whose callback fills in an empty node. The
 * token is a chain of nodes, from root to mesh to spinner to coin, so that each kind of motion has
 * its own transform. Sparkle is shared with the loot boxes, which pass a wider radius.
 */
using Overpaint.Content.Tuning;
using Overpaint.Engine.Particles;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Tokens;

namespace Overpaint.Content.Modes.Loot;

/// <summary>Puts a power token together.</summary>
public static class PowerTokens
{
    public static readonly Template Template = new("Token", Build);

    /// <summary>The glitter that marks something worth having.</summary>
    internal static ParticleEmitter Sparkle(Node node, float radius) =>
        node.Add(
            new ParticleEmitter
            {
                Sprite = ParticleSprite.Spark,
                StartColor = PropColors.Power,
                PlayOnEnable = true,
                Loop = true,
                Duration = 1,
                Rate = 3,
                Capacity = 4,
                Shape = new()
                {
                    Radius = radius,
                    RadiusThickness = 0.3f,
                    Spread = (0, 20),
                },
                Speed = (2, 3.5f),
                Size = (0.9f, 1.5f),
                Lifetime = (0.7f, 1.1f),
            }
        );

    private static void Build(Node node)
    {
        var mesh = node.Child("Mesh");
        // The turn belongs to the spinner and the lean to the coin below it. On a single node, the
        // two would have to share one rotation.
        var spinner = mesh.Child("Spinner", new(0, 2, 0));
        spinner.Add(new RBBoxTokenRotator { RotateSpeed = 150 });
        // The radius is about that of the token's brass rim, 1.5 + 0.24.
        Sparkle(spinner, radius: 1.7f);

        // Leaning far over, so that the camera above always sees its face.
        var coin = spinner.Child("Coin");
        coin.LocalEulerAngles = new(65, 0, 0);
        coin.Add(new MeshRenderer(LootModel.Token, PropMaterials.Solid));

        // The three helpers share the root as the token's transform. The drop and the picker also
        // get the mesh node, so they can move or scale the look apart from the root.
        node.Add(
            new RBBoxToken
            {
                RBTokenDrop = new()
                {
                    TokenTransform = node,
                    TokenMeshTransform = mesh,
                    ScaleSpeed = 2.5f,
                    DropDuration = 0.7f,
                    SpringAmount = 0.6f,
                },
                RBTokenTaget = new() { TokenTransform = node, DistanceToDetect = ModeTuning.RoyalBattle.TokenReach },
                RBTokenPicker = new()
                {
                    TokenTransform = node,
                    TokenMeshTransform = mesh,
                    PickDuration = 0.45f,
                    MaxDistance = 6,
                },
            }
        );
    }
}
