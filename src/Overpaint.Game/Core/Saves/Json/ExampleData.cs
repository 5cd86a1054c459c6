/*
 * Carries two public fields, a private field and two properties, one of them over that private
 * field, so a save and load shows which members a storage form keeps.
 */
namespace Overpaint.Game.Core.Saves.Json;

/// <summary>A record with one of each kind of member, for <see cref="SaveChecker"/>.</summary>
[Storable]
public sealed class ExampleData
{
    public Vector3 Vector;
    public int Count;
    private string _name = "";

    /// <summary>
    /// JSON loading creates the record here and then fills its public fields.
    /// </summary>
    public ExampleData() { }

    public ExampleData(string name, int number, int count, Vector3 vector = default)
    {
        _name = name;
        Number = number;
        Count = count;
        Vector = vector;
    }

    public int Number { get; set; }

    public string Name
    {
        get => _name;
        set => _name = value;
    }

    public int GetCount() => Count;

    public void DebugData() =>
        Log.Info($"Name : {Name}, Number: {Number}, Count : {Count}, Vector : {ValueParser.ToText(Vector)}");
}
