namespace Overpaint.Game.Core.Saves.Json;

/// <summary>Marks a record that <see cref="SaveHandler"/> may store. Its type's name names its folder and files.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class StorableAttribute : Attribute;
