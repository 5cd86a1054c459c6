using Overpaint.Engine.UI;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>A choice among a few named options on the debug panel: each press moves on to the next, and wraps.</summary>
public sealed class DebugDropDown : Widget, IPressHandler
{
    public IReadOnlyList<string> Options { get; set; } = [];
    public int Value { get; private set; }

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; init; }

    public Action<int>? Changed { get; set; }

    protected override void OnEnable() => Show();

    public void SetValue(int value)
    {
        if (value == Value)
            return;
        SetValueWithoutNotify(value);
        Changed?.Invoke(Value);
    }

    public void SetValueWithoutNotify(int value)
    {
        Value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        Show();
    }

    public void OnPress(UiPointer pointer) { }

    public void OnRelease(UiPointer pointer)
    {
        if (pointer.IsInside && Options.Count > 0)
            SetValue((Value + 1) % Options.Count);
    }

    private void Show()
    {
        if (Caption is not null && Value < Options.Count)
            Caption.Text = Options[Value];
    }
}
