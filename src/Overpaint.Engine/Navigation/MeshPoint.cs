namespace Overpaint.Engine.Navigation;

/// <summary>A position on the mesh, with the polygon that holds it.</summary>
internal readonly record struct MeshPoint(Vector3 Position, Polygon Polygon);
