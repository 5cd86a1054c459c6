/*
 * Runs one round trip as the component is created. The two flags choose among four paths: an array
 * or a single record, stored with private fields or without. The records that come back are
 * logged, so the result is judged by reading the log.
 */
namespace Overpaint.Game.Core.Saves.Json;

/// <summary>A developer's self-test: saves sample records in one of the forms, loads them and logs what came back.</summary>
public sealed class SaveChecker : Component
{
    private readonly SaveHandler _saveHandler = new();

    public bool IsSerializeArray { get; init; }
    public bool IsSerializePrivateFields { get; init; }

    protected override void OnCreate() => Check();

    private void Check()
    {
        foreach (var record in IsSerializeArray ? CheckArray() ?? [] : [CheckRecord()])
            record.DebugData();
    }

    private ExampleData[]? CheckArray()
    {
        ExampleData[] records =
        [
            new("twenty_three", 23, 2300, new Vector3(33, 33, 33)),
            new("thirty_one", 31, 3100, new Vector3(4, 0, 0)),
            new("sixty_one", 61, 6100, new Vector3(0, -1, 0)),
        ];
        if (IsSerializePrivateFields)
        {
            _saveHandler.SaveArrayWithPrivateMembers(records);
            return _saveHandler.LoadToArrayWithPrivateMembers(records);
        }
        _saveHandler.SaveArray(records);
        // Public fields alone are stored in this form, so the new records show Number 0 and an
        // empty Name.
        return _saveHandler.LoadToArray(records);
    }

    private ExampleData CheckRecord()
    {
        var record = new ExampleData("five", 5, 500, Vector3.UnitY);
        if (IsSerializePrivateFields)
        {
            _saveHandler.SavePrivateFieldsAndProperties(record);
            return _saveHandler.LoadPrivateFieldsAndProperties(record);
        }
        _saveHandler.SavePublicFieldsWithProperties(record);
        // Once stored, a new record takes the variable's place, and its Number and Name are then
        // set from the property list.
        _saveHandler.LoadPublicFieldsWithProperties(ref record);
        return record;
    }
}
