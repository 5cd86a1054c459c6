using Overpaint.Content.Models.Robots;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Models.Outfits;

/// <summary>The shop pictures of hats and bodies, each taken from its model when it is first asked for.</summary>
public sealed class OutfitPictures : WorldSystem
{
    private const int Size = 256;

    private static readonly Vector3 View = new(16, 202, 0);

    private readonly Dictionary<Outfit, Texture> _pictures = [];
    private Texture? _bareHead;

    /// <summary>The picture for wearing no hat.</summary>
    public static Texture BareHead => World.Get<OutfitPictures>()._bareHead ??= Take(BuildHead);

    /// <summary>A hat is shown on a head, since ears and antlers make no sense alone; a body is shown by itself.</summary>
    public static Texture Of(Outfit outfit)
    {
        var pictures = World.Get<OutfitPictures>()._pictures;
        if (!pictures.TryGetValue(outfit, out var picture))
            pictures[outfit] = picture = Take(studio => Stage(studio, outfit));
        return picture;
    }

    private static void Stage(Node studio, Outfit outfit)
    {
        if (Wardrobe.Hats.Contains(outfit))
        {
            BuildHead(studio);
            outfit.Build(studio).LocalPosition = Vector3.Up * RobotModel.Height;
            return;
        }
        outfit.Build(studio);
        studio.Child("Limbs").Add(new MeshRenderer(RobotMeshes.Fine.Mannequin, RobotMaterials.Gear));
    }

    private static void BuildHead(Node studio)
    {
        studio.Child("Dome").Add(new MeshRenderer(RobotMeshes.Fine.Dome, RobotMaterials.Face, RobotMaterials.Glass));
        studio.Child("Paint", RobotRig.DomeCentre).Add(new MeshRenderer(RobotMeshes.Fine.Paint, RobotMaterials.Paint));
    }

    private static Texture Take(Action<Node> build)
    {
        var studio = new Node("Studio");
        studio.SetActive(false);
        build(studio);
        var picture = Portrait.Take(studio, Size, Size, View);
        studio.Destroy();
        return picture;
    }
}
