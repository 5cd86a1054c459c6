using Overpaint.Content.Materials;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Models.Guns;

/// <summary>The materials of guns, of what they throw, and of their aiming aids.</summary>
public static class GunMaterials
{
    public static Material Shell { get; } = MaterialKit.Outlined();

    public static Material Tank { get; } = MaterialKit.Liquid().WithOutline();

    /// <summary>Outlined, or it would vanish against the floor that it has just painted.</summary>
    public static Material FlyingPaint { get; } = MaterialKit.WetPaint().WithOutline();

    /// <summary><paramref name="core"/>, from 0 to 1, is how white the drop's middle shines.</summary>
    public static Material Drop(float radius, float tailSteps = 0, float core = 0) =>
        new Material("paint-drop")
            .With("_Radius", radius)
            .With("_TailSteps", tailSteps)
            .With("_Core", core)
            .WithOutline();

    public static Material AimCircle(float meshRadius) =>
        Aim().WithKeyword("CIRCLE").With("_MeshRadius", meshRadius).With("_Wash", 0.34f);

    /// <summary><paramref name="spread"/> is how far each edge leans out for each unit forward.</summary>
    public static Material AimCone(float reach, float spread) =>
        Aim().WithKeyword("CONE").With("_Reach", reach).With("_Spread", spread);

    public static Material AimLine(float width, float dashLength = 0)
    {
        var line = Aim().With("_Width", width).With("_DashLength", dashLength);
        return dashLength > 0 ? line.WithKeyword("DOTTED").With("_Wash", 1) : line;
    }

    private static Material Aim() => new("aim") { Blend = Blend.Premultiplied, Cull = Cull.None };
}
