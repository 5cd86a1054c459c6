using System.Reflection;

namespace Overpaint.Engine.Scenes;

/// <summary>
/// Finds references that a builder forgot. An authored reference is a property with a public setter whose type
/// does not allow null; one that is still null fails the build, instead of failing later in play.
/// </summary>
internal static class Wiring
{
    private static readonly Dictionary<Type, PropertyInfo[]> Authored = [];
    private static readonly NullabilityInfoContext Nullability = new();

    public static void Check(Component component)
    {
        if (component.IsDestroyed)
            return;
        var type = component.GetType();
        if (!Authored.TryGetValue(type, out var properties))
            Authored[type] = properties = Array.FindAll(type.GetProperties(), IsAuthoredReference);

        foreach (var property in properties)
        {
            if (property.GetValue(component) is null)
                throw new InvalidOperationException($"{property.Name} is not wired: {component}");
        }
    }

    // A property with accessors of its own may compute or copy when it is read, so only plain ones are looked at.
    private static bool IsAuthoredReference(PropertyInfo property) =>
        property is { PropertyType.IsValueType: false, SetMethod: { IsPublic: true, IsStatic: false } }
        && property.GetMethod?.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) == true
        && Nullability.Create(property).ReadState == NullabilityState.NotNull;
}
