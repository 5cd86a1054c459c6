namespace Overpaint.Game.Core;

/// <summary>Small operations on vectors, and finders of components below a node.</summary>
public static class CustomExtentions
{
    public static Vector3 IgnoreX(this Vector3 v) => v with { X = 0 };

    public static Vector3 IgnoreY(this Vector3 v) => v with { Y = 0 };

    public static Vector3 IgnoreZ(this Vector3 v) => v with { Z = 0 };

    public static Vector3 ChangeY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 ChangeZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 AddX(this Vector3 v, float value) => v with { X = v.X + value };

    public static Vector3 AddY(this Vector3 v, float value) => v with { Y = v.Y + value };

    public static Vector3 AddZ(this Vector3 v, float value) => v with { Z = v.Z + value };

    public static Vector4 AddW(this Vector3 v, float w) => new(v, w);

    /// <summary>Lays a flat vector on the ground.</summary>
    public static Vector3 ToVector3(this Vector2 p) => new(p.X, 0, p.Y);

    public static int ToInt(this int i) => i;

    public static List<Vector3> ToPosition(this List<Node> nodes) => nodes.ConvertAll(node => node.Position);

    /// <summary>Each component drawn within the range about its own value, then normalised; zero when too short.</summary>
    public static Vector3 RandomizeDirection(this Vector3 direction, float range)
    {
        var x = Rng.Game.Range(direction.X - range, direction.X + range);
        var y = Rng.Game.Range(direction.Y - range, direction.Y + range);
        var z = Rng.Game.Range(direction.Z - range, direction.Z + range);
        return new Vector3(x, y, z).Normalized;
    }

    /// <summary>Turns a node toward a direction, keeping its pitch and roll.</summary>
    public static void RotateY(this Node node, Vector3 direction) =>
        node.EulerAngles = node.EulerAngles.ChangeY(Quaternion.LookRotation(direction).EulerAngles.Y);

    /// <summary>The screen's aspect, rounded down to a whole number.</summary>
    public static float SafeAspect() => Screen.Width / Math.Max(Screen.Height, 1);

    /// <summary>Appends the components of the active nodes below, parents first. Inactive nodes are looked under.</summary>
    public static void FindObjects<T>(this Node? node, List<T> list)
        where T : class => Collect(node, list, LayerMask.All);

    public static void FindComponents<T>(this Node? node, List<T> list)
        where T : class => Collect(node, list, LayerMask.All);

    public static void FindComponentsOfLayer<T>(this Node? node, List<T> list, int layer)
        where T : class => Collect(node, list, LayerMask.Of(layer));

    /// <summary>Stores one component from below. A later direct child wins over an earlier, deeper match.</summary>
    public static void FindObject<T>(this Node node, ref T? component)
        where T : class
    {
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf && child.Get<T>() is { } found)
            {
                component = found;
                return;
            }

            child.FindObject(ref component);
        }
    }

    private static void Collect<T>(Node? node, List<T> list, LayerMask layers)
        where T : class
    {
        if (!node.Exists())
            return;

        foreach (var child in node.Children)
        {
            if (child.ActiveSelf && layers.Contains(child.Layer) && child.Get<T>() is { } found)
                list.Add(found);
            Collect(child, list, layers);
        }
    }
}
