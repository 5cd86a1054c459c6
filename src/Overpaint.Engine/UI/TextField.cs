/*
 * Edits one line of text while focused, with the caret held as an index between characters. Typed
 * characters, editing keys and the Text setter all go through Show, which keeps the label,
 * placeholder and caret in step. Focus and Unfocus switch Keyboard.IsTyping together with
 * IsFocused, and OnUpdate does nothing without focus.
 */
using Overpaint.Engine.Input;

namespace Overpaint.Engine.UI;

/// <summary>A line of typed text. It takes only characters that the fonts can draw, and shows them literally.</summary>
public sealed class TextField : Widget, IPressHandler
{
    private const float BlinkPeriod = 1;

    private string _text = "";
    /// <summary>
    /// From 0, before the first character, to the text's length, after the last; Show clamps it.
    /// </summary>
    private int _caret;
    private float _caretMovedAt;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public required Label Placeholder { get; init; }

    /// <summary>A child of the label, placed and blinked by the field.</summary>
    public required Picture Caret { get; init; }

    public int MaxLength { get; set; } = 16;
    public bool IsFocused { get; private set; }

    /// <summary>When the field loses the caret, however that happens.</summary>
    public Action<string>? EndedEditing { get; set; }

    /// <summary>When Enter is pressed.</summary>
    public Action? Submitted { get; set; }

    public string Text
    {
        get => _text;
        // Cuts off what exceeds MaxLength; the huge caret is clamped to the end of the text.
        set => Show(value[..Math.Min(value.Length, MaxLength)], int.MaxValue);
    }

    public void Focus()
    {
        IsFocused = Keyboard.IsTyping = true;
        Show(_text, _text.Length);
    }

    public void Unfocus()
    {
        // Lets EndedEditing fire once per focus, and not when an unfocused field is disabled.
        if (!IsFocused)
            return;

        IsFocused = Keyboard.IsTyping = Caret.Enabled = false;
        EndedEditing?.Invoke(_text);
    }

    protected override void OnEnable() => Caret.Enabled = false;

    protected override void OnDisable() => Unfocus();

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;

        foreach (var character in Keyboard.Typed)
            Type(character);
        ReadEditingKeys();
        // Shown for the first half of each period since the last Show, so it stays lit during
        // typing. Moved at 10.0, it is on at 10.3 and off at 10.7.
        Caret.Enabled = (Time.UnscaledNow - _caretMovedAt) % BlinkPeriod < BlinkPeriod / 2;
        // Comes after the edits, so that the gap is measured in the new text.
        Caret.Node.LocalPosition = Caret.Node.LocalPosition with { X = Label.GapBefore(_caret) };

        var isSubmitted = Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.KeypadEnter);
        if (isSubmitted || Keyboard.WasPressed(Key.Escape) || IsPressedElsewhere())
            Unfocus();
        // Follows Unfocus, so EndedEditing is heard before Submitted.
        if (isSubmitted)
            Submitted?.Invoke();
    }

    void IPressHandler.OnPress(UiPointer pointer)
    {
        Focus();
        var x = Label.Rect.ScreenToLocal(pointer.Position).X;
        // Focus left the caret at the end; it walks left past each character whose middle lies
        // right of the press. With gaps at 0, 10 and 20, a press at 12 passes 15, stops at 5 and
        // leaves the caret at 1.
        while (_caret > 0 && x < (Label.GapBefore(_caret - 1) + Label.GapBefore(_caret)) / 2)
            _caret--;
    }

    void IPressHandler.OnRelease(UiPointer pointer) { }

    private void Type(char character)
    {
        if (character == '\b' && _caret > 0)
            Show(_text.Remove(_caret - 1, 1), _caret - 1);
        else if (_text.Length < MaxLength && Label.CanDraw(character))
            Show(_text.Insert(_caret, character.ToString()), _caret + 1);
    }

    private void ReadEditingKeys()
    {
        // One key acts per update, the first that matches. Left at 0 asks for -1, which Show
        // clamps.
        if (Keyboard.WasPressed(Key.Delete) && _caret < _text.Length)
            Show(_text.Remove(_caret, 1), _caret);
        else if (Keyboard.WasPressed(Key.Left))
            Show(_text, _caret - 1);
        else if (Keyboard.WasPressed(Key.Right))
            Show(_text, _caret + 1);
        else if (Keyboard.WasPressed(Key.Home))
            Show(_text, 0);
        else if (Keyboard.WasPressed(Key.End))
            Show(_text, _text.Length);
    }

    private bool IsPressedElsewhere()
    {
        foreach (var pointer in Pointers.All)
        {
            // A press on empty space counts as well, since Reaches is true only if this node would
            // handle it.
            if (pointer.Phase == PointerPhase.Began && !Ui.Reaches(pointer.Position, Node))
                return true;
        }

        return false;
    }

    private void Show(string text, int caret)
    {
        Label.Text = _text = text;
        Placeholder.Enabled = text.Length == 0;
        _caret = Math.Clamp(caret, 0, text.Length);
        _caretMovedAt = Time.UnscaledNow;
    }
}
