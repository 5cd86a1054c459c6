/*
 * Checks that GunModel can serve as a dictionary key: two models made of the same meshes stay
 * distinct, and reading their outlines does not change how they are looked up.
 */
using Overpaint.Content.Models.Guns;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Tests.Models;

public sealed class GunModelTests
{
    private static readonly Mesh Body = new MeshBuilder().Add(Shapes.Box(1, 1, 2), Color.White).Build("Body");
    private static readonly Mesh Rotor = new MeshBuilder().Add(Shapes.Cylinder(0.3f, 1), Color.White).Build("Rotor");

    [Fact]
    public void Each_model_is_its_own_key_before_and_after_its_outlines_are_built()
    {
        GunModel Model() => new(Body, Vector3.UnitZ, Vector3.Zero) { Rotor = Rotor };
        var (gun, twin) = (Model(), Model());
        var names = new Dictionary<GunModel, string> { [gun] = "gun", [twin] = "twin" };

        // Reading the outlines between filling the dictionary and looking up would lose the keys
        // if the outlines took part in equality or hashing.
        var outlines = (gun.BodyOutline, gun.RotorOutline);

        Assert.Equal(("gun", "twin"), (names[gun], names[twin]));
        Assert.Equal(outlines, (gun.BodyOutline, gun.RotorOutline));
        Assert.NotNull(outlines.RotorOutline);
    }
}
