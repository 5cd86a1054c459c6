namespace Overpaint.Engine.UI.Routing;

/// <summary>Finds and calls the components that handle a pointer.</summary>
internal static class Handlers
{
    /// <summary>The node, or the first above it on its canvas, with such a handler; null in a disabled group.</summary>
    public static Node? Nearest<T>(Node? from)
        where T : class, IPointerTarget
    {
        for (var node = from; node != null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { Enabled: true })
                    return IsInDisabledGroup(node) ? null : node;
            }

            if (node.Get<Canvas>() != null)
                break;
        }

        return null;
    }

    /// <summary>Calls every such handler on the node. A failure is logged and ends only that call.</summary>
    public static void Send<T>(Node? node, UiPointer pointer, Action<T, UiPointer> call)
        where T : class, IPointerTarget
    {
        for (var i = 0; node != null && i < node.Components.Count; i++)
        {
            if (node.Components[i] is not (T handler and Component { Enabled: true } component))
                continue;

            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Error(exception, component);
            }
        }
    }

    private static bool IsInDisabledGroup(Node? node) =>
        node != null
        && (node.Get<UiGroup>() is { Enabled: true, Interactable: false } || IsInDisabledGroup(node.Parent));
}
