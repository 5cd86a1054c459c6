namespace Overpaint.Engine.UI;

/// <summary>Cuts its children off at its rectangle, which is taken to be upright, for the eye and for the pointer.</summary>
public sealed class UiMask : Widget;
