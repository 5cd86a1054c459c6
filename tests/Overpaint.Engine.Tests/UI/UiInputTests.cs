/*
 * Drives buttons, scroll lists and a text field with a simulated mouse, wheel and keyboard, and
 * checks what they do. Places are in canvas units, and each mouse call runs a step, so the order
 * of calls is the gesture itself. Buttons made by AddButton write their names into one shared
 * string, which shows at the end who was clicked and in what order.
 */
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;

namespace Overpaint.Engine.Tests.UI;

public sealed class UiInputTests : UiTest
{
    private string _clicked = "";

    [Fact]
    public void OnlyTheTopButtonIsClickedAndOnlyWhenReleasedOnIt()
    {
        AddButton("a", Box(0, 0, 200, 200));
        var top = AddButton("b", Box(0, 0, 50, 50));

        Click(0, 0);
        Click(80, 0);
        SetMouse(true, 0, 0);
        SetMouse(false, 80, 0);
        top.Interactable = false;
        Click(0, 0);
        top.Node.Add(new UiGroup { BlocksPointer = false });
        Click(0, 0);

        // The b is the first click, the next a the one at 80, outside b. Pressing on one and
        // releasing on the other gives nothing, and the last a comes once b lets the pointer
        // through.
        Assert.Equal("baa", _clicked);
    }

    [Fact]
    public void EscapePressesTheMarkedButtonThatIsNotCovered()
    {
        AddButton("a", Box(300, 0, 50, 50)).AnswersEscape = true;
        var shade = Box(0, 0, 1300, 600);
        shade.BlocksPointer = true;

        Press(Key.Escape);
        // This button is a child of the shade and so lies above it, while the first button is
        // still covered.
        AddButton("b", Box(0, 0, 50, 50, shade)).AnswersEscape = true;
        Press(Key.Escape);
        shade.Node.SetActive(false);
        Press(Key.Escape);

        Assert.Equal("ba", _clicked);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndItComesBackFromPastItsEnd()
    {
        var view = Box(0, 0, 200, 200).Node.Add(new UiMask());
        var content = Box(0, -100, 200, 400, view);
        var list = view.Node.Add(new ScrollView { Content = content });
        AddButton("a", Box(0, 0, 200, 400, content));

        // The content reaches down to -300 but the mask ends at -100, so this click must miss the
        // button.
        Click(0, -150);
        SetMouse(true, 0, 0);
        // Three units are too short for a drag, so letting go here still counts as a click.
        SetMouse(true, 0, 3);
        SetMouse(false, 0, 3);
        SetMouse(true, 0, -80);
        SetMouse(true, 0, 0);
        SetMouse(false, 0, 80);
        StepSeconds(2);

        Assert.Equal("a", _clicked);
        // The end is content height less view height, 400 - 200.
        Assert.Equal(200, list.Offset, tolerance: 0.2f);
    }

    [Fact]
    public void AFlungListCoastsOnAndTheWheelScrollsItByNotchesNeverPastItsEnds()
    {
        var view = Box(0, 0, 200, 200).Node.Add(new UiMask());
        var content = Box(0, -400, 200, 1000, view);
        var list = view.Node.Add(new ScrollView { Content = content });

        SetMouse(true, 0, -80);
        SetMouse(true, 0, -40);
        SetMouse(true, 0, 0);
        var released = list.Offset;
        SetMouse(false, 0, 0);
        StepSeconds(2);
        Assert.InRange(list.Offset, released + 100, list.Range);

        // A notch is worth 110 units, so two from the start give 220; the other two cases push
        // against the start and against the end at 1000 - 200 = 800.
        foreach (var (from, notches, to) in new[] { (0f, -2f, 220f), (0, 1, 0), (1, -1, 800) })
        {
            list.Progress = from;
            World.Input.TurnWheel(notches);
            StepSeconds(1);
            Assert.Equal(to, list.Offset, tolerance: 0.5f);
        }
    }

    [Fact]
    public void AFieldTakesOnlyDrawableCharactersUpToItsLimitAndGivesTheKeysBack()
    {
        var box = Box(0, 0, 300, 50);
        var label = Box(0, 0, 300, 50, box).Node.Add(new Label());
        var caret = Box(0, 0, 2, 30, label).Node.Add(new Picture());
        var hint = box.Node.Add(new Label());
        var field = box.Node.Add(
            new TextField
            {
                Label = label,
                Placeholder = hint,
                Caret = caret,
                MaxLength = 4,
            }
        );

        Click(0, 0);
        World.Input.Type("ax\b\n😀自cdefg");
        Step();
        Assert.True(Keyboard.IsTyping);
        Click(400, 0);

        // The backspace removes the x, the line break and the emoji are dropped, and the limit of
        // four cuts off efg.
        Assert.Equal("a自cd", field.Text);
        Assert.False(Keyboard.IsTyping);
    }

    [Fact]
    public void AButtonWhoseMiddleIsOffTheScreenCannotBeClickedUntilItIsOn()
    {
        var rect = Box(0, 500, 50, 50);
        var button = AddButton("a", rect);
        Step();
        Assert.False(button.CanBeClicked);

        rect.AnchoredPosition = new(0, 250);
        Step();
        Assert.True(button.CanBeClicked);
    }

    private Button AddButton(string name, UiRect on) => on.Node.Add(new Button { Clicked = () => _clicked += name });
}
