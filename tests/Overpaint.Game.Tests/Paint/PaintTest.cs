using Overpaint.Content.Materials;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Tests.Paint;

/// <summary>A floor 40 units square with a wall on its west side, under a camera that sees only its middle.</summary>
public abstract class PaintTest : WorldTest
{
    protected static readonly Vector3 OutOfView = new(15, 0, 15);

    private readonly RecordingGraphics _device = new();

    protected PaintTest()
    {
        World.Install(new RenderSystem(_device));
        var root = new Node("Rig");
        Camera = root.Child("Camera", new Vector3(0, 30, 0)).Add(new Camera { Orthographic = true });
        Camera.Node.Rotation = Quaternion.Euler(90, 0, 0);
        root.Add(new CamerasController { LevelCamera = Camera });
        Tally = PaintBuilder.Build(root);
        Tally.Init();
        Colors.RanndomizeColors(false, useOldTeams: true);

        Floor = AddSurface(new Vector3(0, -1, 0), new Vector3(40, 2, 40), (node, mesh) => Paintable.Floor(node, mesh));
        Wall = AddSurface(new Vector3(-21, 2, 0), new Vector3(2, 4, 10), Paintable.Wall);
        foreach (var surface in new PaintableObject[] { Floor, Wall })
        {
            surface.CacheObject();
            surface.CreateTextures();
            Tally.AddPaintale(surface);
        }
        Tally.SetTeams([
            .. new[] { Team.Team1, Team.Team2, Team.Team3 }.Select(team => new PlayerPoint { Team = team }),
        ]);
        Tally.EnableWinHack(false);
        Tally.EnablePainting();
    }

    protected static ColorContainer Colors => ColorContainer.Instance;

    protected Camera Camera { get; }
    protected PaintableController Tally { get; }
    protected PaintablePlatform Floor { get; }
    protected PaintableEnvironment Wall { get; }

    protected static T AddSurface<T>(Vector3 centre, Vector3 size, Func<Node, Mesh, T> dress)
        where T : PaintableObject
    {
        var node = new Node("Surface") { Position = centre };
        var surface = dress(node, Shapes.Box(size).ToMesh());
        node.Add(new BoxCollider { Size = size });
        surface.Init();
        return surface;
    }

    /// <summary>Steps, each followed by the drawing that a picture brings on, as when every step is drawn.</summary>
    protected void StepPictured(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Step();
            World.Get<RenderSystem>().CatchUp();
        }
    }

    /// <summary>Steps, and gives the materials of the passes that a shader made on a surface meanwhile.</summary>
    protected List<Material> Passes(string shader, int steps = 1, PaintableObject? surface = null) =>
        [.. PassesOfAnyShader(steps, surface).Where(material => material.Shader.Name == "paint/" + shader)];

    /// <summary>Steps, and gives the materials of every pass made on a surface meanwhile, in order.</summary>
    protected List<Material> PassesOfAnyShader(int steps = 1, PaintableObject? surface = null)
    {
        _device.Draws.Clear();
        StepPictured(steps);
        var draws = _device.Draws.Where(draw => draw.Call.Mesh == (surface ?? Floor).GetRenderer().Mesh).ToList();
        Assert.DoesNotContain(draws, draw => draw.Target is null || draw.Target == draw.Call.Material.Texture);
        return [.. draws.Select(draw => draw.Call.Material)];
    }
}
