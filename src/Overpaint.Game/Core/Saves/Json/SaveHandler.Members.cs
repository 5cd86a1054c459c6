/*
 * Reflects over a record's type to describe its fields or properties as Member entries, so that
 * one pair of methods serves both. ListMembers turns them into enciphered name and text pairs for
 * a container, which Save writes to disk. Loading runs the other way: ApplyMembers finds stored
 * pairs by name and writes the parsed values into the record it was given, so the caller's object
 * changes. Fields and properties go to separate files in the record type's folder, except in the
 * array form, which keeps both in one.
 */
using System.Reflection;

namespace Overpaint.Game.Core.Saves.Json;

/// <summary>The forms that store a record as lists of named members, which reach private state and properties.</summary>
public sealed partial class SaveHandler
{
    /// <summary>
    /// NonPublic brings in private fields, among them the backing fields of auto-properties, so
    /// Number of ExampleData is stored both as a field and as a property. Private fields of a base
    /// class are not returned.
    /// </summary>
    private const BindingFlags RequiredFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public FieldContainer<T> SaveFields<T>(T objectToSerialize)
        where T : class => new() { FieldArray = ListMembers(objectToSerialize, FieldsOf<T>(), "Object has no fields") };

    public PropertyContainer<T> SaveProperties<T>(T objectToSerialize)
        where T : class =>
        new() { PropertyArray = ListMembers(objectToSerialize, PropertiesOf<T>(), "Object has no properties") };

    public T LoadFields<T>(T objectToImplement, FieldContainer<T> fieldContainer)
        where T : class => ApplyMembers(objectToImplement, FieldsOf<T>(), fieldContainer.FieldArray);

    public T LoadProperties<T>(T objectToImplement, PropertyContainer<T> propertyContainer)
        where T : class => ApplyMembers(objectToImplement, PropertiesOf<T>(), propertyContainer.PropertyArray);

    public void SaveAllFields<T>(T objectToSerialize)
        where T : class => Save(SaveFields(objectToSerialize), NameOf(typeof(T)));

    public void SaveAllProperties<T>(T objectToSerialize)
        where T : class => Save(SaveProperties(objectToSerialize), NameOf(typeof(T)));

    /// <summary>
    /// The empty container is used when no file was read, so the record then keeps its values.
    /// </summary>
    public T LoadAllFields<T>(T objectToImplement)
        where T : class => LoadFields(objectToImplement, Load(new FieldContainer<T>(), NameOf(typeof(T))));

    public T LoadAllProperties<T>(T objectToImplement)
        where T : class => LoadProperties(objectToImplement, Load(new PropertyContainer<T>(), NameOf(typeof(T))));

    public void SavePrivateFieldsAndProperties<T>(T objectToSerialize)
        where T : class
    {
        // The container's name tells the two files apart: for ExampleData they are
        // FieldContainer_ExampleData.txt and PropertyContainer_ExampleData.txt, in one folder.
        SaveAllFields(objectToSerialize);
        SaveAllProperties(objectToSerialize);
    }

    public T LoadPrivateFieldsAndProperties<T>(T objectToImplement)
        where T : class => LoadAllProperties(LoadAllFields(objectToImplement));

    public void SavePublicFieldsWithProperties<T>(T objectToSerialize)
        where T : class
    {
        SavePublicFields(objectToSerialize);
        SaveAllProperties(objectToSerialize);
    }

    public void LoadPublicFieldsWithProperties<T>(ref T objectToImplement)
        where T : class
    {
        // Goes first because it may replace the object; properties set before it would be lost
        // with the old one.
        LoadPublicField(ref objectToImplement);
        LoadAllProperties(objectToImplement);
    }

    public void SaveArrayWithPrivateMembers<T>(T[] arrayToSerialize)
        where T : class
    {
        var facades = Array.ConvertAll(
            arrayToSerialize,
            record => new ContainerFacade<T>
            {
                PropertyContainer = SaveProperties(record),
                FieldContainer = SaveFields(record),
            }
        );
        Save(new ArrayContainer<ContainerFacade<T>> { ObjectsArray = facades }, NameOf(typeof(T)));
    }

    /// <summary>Fills the given records. Null, with nothing changed, unless just as many were stored.</summary>
    public T[]? LoadToArrayWithPrivateMembers<T>(T[] arrayToImplement)
        where T : class
    {
        var facades = Load<ArrayContainer<ContainerFacade<T>>?>(null, NameOf(typeof(T)))?.ObjectsArray;
        // Covers a missing file too, as a null length differs from any number.
        if (facades?.Length != arrayToImplement.Length)
            return null;

        // Fields are applied last, so a stored field overrides what a property setter wrote into
        // it.
        foreach (var (record, facade) in arrayToImplement.Zip(facades))
            LoadFields(LoadProperties(record, facade.PropertyContainer), facade.FieldContainer);
        return arrayToImplement;
    }

    private static Member[] FieldsOf<T>() =>
        [.. typeof(T).GetFields(RequiredFlags).Select(f => new Member(f.Name, f.FieldType, f.GetValue, f.SetValue))];

    private static Member[] PropertiesOf<T>() =>
        [
            .. typeof(T)
                .GetProperties(RequiredFlags)
                .Where(p => p.CanRead && p.CanWrite)
                .Select(p => new Member(p.Name, p.PropertyType, p.GetValue, p.SetValue)),
        ];

    /// <summary>One place for each member: those of a supported type first, and then empty ones for the rest.</summary>
    private static DataKeyValuePair[] ListMembers(object record, Member[] members, string errorWhenNone)
    {
        if (members.Length == 0)
            throw new ArgumentException(errorWhenNone);

        var places = Array.ConvertAll(members, _ => new DataKeyValuePair());
        // Zip pairs the supported members with the leading places. With three members of which the
        // second is unsupported, places 0 and 1 are filled and place 2 keeps its empty texts.
        foreach (var (member, place) in members.Where(m => ValueParser.IsSupported(m.Type)).Zip(places))
        {
            place.Key = Encipher(member.Name);
            place.Value = Encipher(ValueParser.ToText(member.Get(record)));
        }
        return places;
    }

    private static T ApplyMembers<T>(T record, Member[] members, DataKeyValuePair[] places)
        where T : class
    {
        // Names decide the match, not order, so a member added or renamed since the save keeps its
        // present value, as does one whose text will not parse.
        foreach (var member in members)
        {
            var place = Array.Find(places, candidate => Decipher(candidate.Key) == member.Name);
            if (place is not null && ValueParser.ParseValue(Decipher(place.Value), member.Type) is { } value)
                member.Set(record, value);
        }
        return record;
    }

    private sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);
}
