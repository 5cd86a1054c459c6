using System.Text.Json.Serialization;

namespace Overpaint.Game.Core.Saves.Json;

/// <summary>The stored form of an array of records.</summary>
[Storable]
public sealed class ArrayContainer<T>
{
    [JsonRequired]
    public T[] ObjectsArray = [];
}

/// <summary>One member of a record: its name and its value's text, each enciphered. Both empty in an unused place.</summary>
[Storable]
public sealed class DataKeyValuePair
{
    public string Key = "";
    public string Value = "";
}

/// <summary>The fields of a <typeparamref name="T"/>, private ones included.</summary>
[Storable]
public sealed class FieldContainer<T>
{
    public DataKeyValuePair[] FieldArray = [];
}

/// <summary>The properties of a <typeparamref name="T"/>, private ones included.</summary>
[Storable]
public sealed class PropertyContainer<T>
{
    public DataKeyValuePair[] PropertyArray = [];
}

/// <summary>All the members of one element of an array.</summary>
[Storable]
public sealed class ContainerFacade<T>
{
    public PropertyContainer<T> PropertyContainer = new();
    public FieldContainer<T> FieldContainer = new();
}
