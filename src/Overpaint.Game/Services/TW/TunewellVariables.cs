namespace Overpaint.Game.Services.TW;

/// <summary>A value that the event service can change.</summary>
public interface VarTW
{
    /// <summary>Takes a value from the service, or ignores it if it is of the wrong kind.</summary>
    void SetValue(object? value);
}

/// <summary>The remote variables that the game has declared, by name.</summary>
public sealed class TunewellVariables : WorldSystem
{
    private readonly Dictionary<string, VarTW> _variables = [];

    private static Dictionary<string, VarTW> Variables => World.Get<TunewellVariables>()._variables;

    /// <summary>The value that the service last sent, in this run or an earlier one.</summary>
    public static object? GetValueOfName(string name) => TunewellSave.LoadVars()?.GetValueOrDefault(name);

    /// <summary>Registers a variable of any kind. A name can be declared only once.</summary>
    public static void AddFloatValue(string name, VarTW variable) => Variables.Add(name, variable);

    public static void UpdateValues(Dictionary<string, object?> newValues)
    {
        foreach (var (name, value) in newValues)
            Variables.GetValueOrDefault(name)?.SetValue(value);
        TunewellSave.SaveVars(newValues);
    }
}
