using System.Globalization;

namespace Overpaint.Game.Services.TW;

/// <summary>What the kinds of remote variable share: a default, the stored value that beats it, and change handlers.</summary>
public abstract class RemoteVariable<T> : VarTW
    where T : struct
{
    private readonly Func<object?, T?> _convert;

    private protected RemoteVariable(T defaultValue, string name, Action<T>? onChanged, Func<object?, T?> convert)
    {
        _convert = convert;
        Value = convert(TunewellVariables.GetValueOfName(name)) ?? defaultValue;
        TunewellVariables.AddFloatValue(name, this);
        OnChanged += onChanged;
        ValueChanged();
    }

    public event Action<T>? OnChanged;

    public T Value { get; private set; }

    public void SetValue(object? value)
    {
        if (_convert(value) is not { } converted)
            return;
        Value = converted;
        ValueChanged();
    }

    /// <summary>Sets it without telling the handlers.</summary>
    public void SetValue(T value) => Value = value;

    public void ValueChanged() => OnChanged?.Invoke(Value);

    public override string ToString() => Convert.ToString(Value, CultureInfo.InvariantCulture)!;
}

/// <summary>A remote number. One sent without a fraction takes effect only at the next start.</summary>
public sealed class FloatTW(float defaultValue, string name, Action<float>? onChanged = null)
    : RemoteVariable<float>(defaultValue, name, onChanged, value => (float?)(value as double?))
{
    public static implicit operator float(FloatTW variable) => variable.Value;
}

/// <summary>A remote switch. A missing one is neither equal nor unequal to anything.</summary>
public sealed class BoolTW(bool defaultValue, string name, Action<bool>? onChanged = null)
    : RemoteVariable<bool>(defaultValue, name, onChanged, value => value as bool?)
{
    public static implicit operator bool(BoolTW variable) => variable.Value;

    public static bool operator ==(BoolTW? variable, bool value) => variable?.Value == value;

    public static bool operator !=(BoolTW? variable, bool value) => variable?.Value == !value;

    public override bool Equals(object? obj) => obj is bool value ? value == Value : ReferenceEquals(this, obj);

    public override int GetHashCode() => Value.GetHashCode();
}
