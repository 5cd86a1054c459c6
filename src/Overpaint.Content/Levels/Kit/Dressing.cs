using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Levels.Kit;

/// <summary>All of a level that stands still and takes no paint, merged into one draw for each square of the map.</summary>
internal sealed class Dressing
{
    // About what the camera sees, so that most squares are culled and few are drawn.
    private const float SquareSize = 48;

    private readonly Dictionary<(int X, int Z), MeshBuilder> _squares = [];

    public void Add(Shape shape, Color color, Finish finish = Finish.Matte, bool outlined = true) =>
        Near(shape.Vertices[shape.Vertices.Count / 2].Position).Add(shape, color, finish, outlined);

    public void Add(Mesh model, Matrix4x4 transform) => Near(transform.Translation).Add(model, transform);

    public void Build(Node parent)
    {
        foreach (var (square, builder) in _squares)
        {
            var mesh = builder.Build("Dressing");
            var renderer = Surfaces.Model(parent.Child($"Dressing {square.X} {square.Z}"), mesh);
            renderer.OutlineMesh = MeshBuilder.OutlineOf(mesh, "Dressing outline");
            renderer.IsStatic = true;
        }
    }

    private MeshBuilder Near(Vector3 position)
    {
        var square = (Scalar.RoundToInt(position.X / SquareSize), Scalar.RoundToInt(position.Z / SquareSize));
        if (!_squares.TryGetValue(square, out var builder))
            _squares.Add(square, builder = new MeshBuilder());
        return builder;
    }
}
