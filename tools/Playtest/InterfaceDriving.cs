using Overpaint.Engine.Input;
using Overpaint.Engine.UI;

namespace Playtest;

/// <summary>Works the interface as a person does: by what can be seen, with the pointer and the keyboard.</summary>
public static class InterfaceDriving
{
    private const int DragSteps = 8;

    extension(Driver driver)
    {
        /// <summary>The button on a node of that name, or with that caption, that a click would press now.</summary>
        public Button? FindButton(string name) =>
            ScreenReader
                .Shown<Button>()
                .LastOrDefault(button =>
                    (button.Node.Name == name || button.Node.GetBelow<Label>()?.Text == name) && button.CanBeClicked
                );

        /// <summary>Waits until that button can be clicked, and clicks it.</summary>
        public void Click(string button, float seconds = 10)
        {
            driver.WaitUntil(() => driver.FindButton(button) != null, seconds, $"a button '{button}' to click");
            driver.Click(driver.FindButton(button)!);
        }

        /// <summary>Clicks the middle of a widget, whatever lies on top there.</summary>
        public void Click(Widget widget) => driver.Click(widget.Rect.ScreenCentre);

        public void Drag(Vector2 from, Vector2 to)
        {
            driver.World.Input.SetMouseButton(MouseButton.Left, true, from);
            for (var i = 1; i <= DragSteps; i++)
            {
                driver.Step();
                driver.World.Input.MoveMouse(Vector2.Lerp(from, to, (float)i / DragSteps));
            }

            driver.Step();
            driver.World.Input.SetMouseButton(MouseButton.Left, false, to);
            driver.Step();
        }

        public void Type(string text)
        {
            driver.World.Input.Type(text);
            driver.Step();
        }

        /// <summary>Whether some label on a shown canvas contains that text.</summary>
        public bool Reads(string text) => ScreenReader.Shown<Label>().Any(label => label.Text.Contains(text));

        /// <summary>Fails if any text on screen is cut off, overlaps another or lacks a glyph.</summary>
        public void ExpectCleanText()
        {
            var faults = ScreenReader.TextFaults().ToList();
            driver.Expect(faults.Count == 0, $"clean text, but {string.Join("; ", faults)}");
        }

        /// <summary>Photographs the screen at every window shape, and checks its text at each.</summary>
        public void Inspect(string name) => driver.ShotAtEveryShape(name, () => driver.ExpectCleanText());
    }
}
