namespace Overpaint.Engine.Scenes;

/// <summary>A recipe for a node and everything below it, followed afresh for every copy.</summary>
public sealed class Template(string name, Action<Node> build)
{
    /// <summary>Makes a copy. Its creation hooks run before this returns, unless it is left inactive.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = new Node(name, parent);
        node.World.Lifecycle.Build(node, build);
        return node;
    }

    /// <summary>Makes a copy and returns that component of its top node.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : class => Instantiate(parent).Require<T>();
}
