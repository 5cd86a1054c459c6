/*
 * Turns touches on the menu character into turntable commands: a press starts the rotation, each
 * drag step passes on its horizontal movement as a scaled angle, and the release ends it.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Game.Meta.Shop;

/// <summary>The touch area over the menu character: dragging across it spins the turntable.</summary>
public sealed class CharacterRotationField : Widget, IPressHandler, IDragHandler
{
    /// <summary>
    /// The negative sign turns the character against the drag's X: a delta of 15 becomes 15 / -1.5
    /// = -10.
    /// </summary>
    public const float DragPerDegree = -1.5f;
    public static readonly Vector2 ShopPosition = new(-311, 0);

    public required MenuCharacterRotator MenuCharacterRotator { get; init; }

    public void SetMenuPosition() => Rect.AnchoredPosition = Vector2.Zero;

    public void SetShopPosition() => Rect.AnchoredPosition = ShopPosition;

    public void OnPress(UiPointer pointer) => MenuCharacterRotator.OnStartRotate();

    public void OnRelease(UiPointer pointer) => MenuCharacterRotator.OnStopRotate();

    public void OnDrag(UiPointer pointer) => MenuCharacterRotator.OnRotate(pointer.Delta.X / DragPerDegree);
}
