using Overpaint.Engine.UI;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>A box on the debug panel that a press ticks or clears.</summary>
public sealed class DebugToggle : Widget, IPressHandler
{
    public bool IsOn { get; private set; }

    /// <summary>Shown while it is on.</summary>
    public Node? Checkmark { get; init; }

    public Action<bool>? Changed { get; set; }

    protected override void OnEnable() => Show();

    public void SetIsOn(bool isOn)
    {
        if (isOn == IsOn)
            return;
        SetIsOnWithoutNotify(isOn);
        Changed?.Invoke(isOn);
    }

    public void SetIsOnWithoutNotify(bool isOn)
    {
        IsOn = isOn;
        Show();
    }

    public void OnPress(UiPointer pointer) { }

    public void OnRelease(UiPointer pointer)
    {
        if (pointer.IsInside)
            SetIsOn(!IsOn);
    }

    private void Show() => Checkmark?.SetActive(IsOn);
}
