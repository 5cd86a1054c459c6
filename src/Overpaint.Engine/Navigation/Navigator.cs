namespace Overpaint.Engine.Navigation;

/// <summary>The navigation mesh that the world's agents walk on.</summary>
public static class Navigator
{
    /// <summary>Setting it makes every agent find its place anew and drop its path.</summary>
    public static NavigationMesh? Mesh
    {
        get => World.Get<Crowd>().Mesh;
        set => World.Get<Crowd>().Mesh = value;
    }

    /// <summary>Finds the nearest point of the mesh within a radius. On a miss it hands the position back.</summary>
    public static bool Sample(Vector3 position, float radius, out Vector3 point)
    {
        point = position;
        return Mesh?.Sample(position, radius, out point) ?? false;
    }
}
