/*
 * Queues raw mouse, key and touch events on World.Input and then steps the world, checking what
 * Pointers, Mouse and Keyboard report after each step. Both tests send their events before the
 * first Step, so they rely on input being spread over later steps in order instead of collapsing
 * into its final state.
 */
using Overpaint.Engine.Input;

namespace Overpaint.Engine.Tests.Input;

public class InputTests : WorldTest
{
    [Fact]
    public void Ten_clicks_between_two_steps_are_ten_presses_each_where_it_happened()
    {
        for (var i = 0; i < 10; i++)
        {
            World.Input.SetMouseButton(MouseButton.Left, true, new(i, 0));
            World.Input.SetMouseButton(MouseButton.Left, false, new(i, 0));
        }

        List<float> presses = [];
        // Thirty steps leave up to three for each of the ten clicks, and a press counts only while
        // it is the sole pointer.
        for (var i = 0; i < 30; i++)
        {
            Step();
            if (Pointers.All is [{ Phase: PointerPhase.Began } pointer] && Mouse.WasPressed(MouseButton.Left))
                presses.Add(pointer.Position.X);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], presses);
    }

    [Fact]
    public void Releasing_all_lets_go_of_keys_and_cancels_fingers()
    {
        World.Input.SetKey(Key.W, true);
        World.Input.SetTouch(1, true, new(5, 5));
        World.Input.ReleaseAll();

        Step();
        Assert.True(Keyboard.WasPressed(Key.W));
        Step();
        Assert.True(Keyboard.WasReleased(Key.W));
        Assert.Equal(PointerPhase.Cancelled, Pointers.All[0].Phase);
    }
}
