using Overpaint.Engine.UI;

namespace Overpaint.Content.Screens.Kit;

/// <summary>Chainable ways to place and dress a widget. Units are the canvas's: 1300 across, 557 to 975 high, y up.</summary>
public static class Placing
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Puts its pivot, normally its middle, at an offset from a place in the parent.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            widget.Rect.AnchorMin = widget.Rect.AnchorMax = anchor;
            widget.Rect.AnchoredPosition = new Vector2(x, y);
            return widget;
        }

        /// <summary>Puts it at an offset from the parent's middle.</summary>
        public T At(float x, float y) => widget.At(Anchor.Centre, x, y);

        /// <summary>Like At, but by its own matching corner or side: (TopLeft, 10, -10) leaves a margin of 10.</summary>
        public T Dock(Vector2 anchor, float x = 0, float y = 0) => widget.Pivoted(anchor).At(anchor, x, y);

        public T Pivoted(Vector2 pivot)
        {
            widget.Rect.Pivot = pivot;
            return widget;
        }

        public T Sized(float width, float height)
        {
            widget.Rect.Size = new Vector2(width, height);
            return widget;
        }

        /// <summary>Fills the parent, less a margin all round.</summary>
        public T Stretch(float margin = 0) => widget.Stretch(margin, margin, margin, margin);

        public T Stretch(float left, float top, float right, float bottom)
        {
            var rect = widget.Rect;
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.Size = -new Vector2(left + right, top + bottom);
            rect.AnchoredPosition = new Vector2(left, bottom) + rect.Size * rect.Pivot;
            return widget;
        }

        /// <summary>A band across the parent's top, middle or bottom, less a margin at each end.</summary>
        public T Across(Vector2 anchor, float height, float y = 0, float margin = 0)
        {
            widget.Dock(anchor, 0, y).Sized(-2 * margin, height);
            (widget.Rect.AnchorMin, widget.Rect.AnchorMax) = (anchor with { X = 0 }, anchor with { X = 1 });
            return widget;
        }

        /// <summary>Turned anticlockwise.</summary>
        public T Turned(float degrees)
        {
            widget.Node.LocalEulerAngles = new Vector3(0, 0, degrees);
            return widget;
        }

        public T Scaled(float scale)
        {
            widget.Node.LocalScale = new Vector3(scale);
            return widget;
        }

        public T Named(string name)
        {
            widget.Node.Name = name;
            return widget;
        }

        public T Hidden()
        {
            widget.Node.SetActive(false);
            return widget;
        }

        /// <summary>Keeps the pointer from whatever lies behind it.</summary>
        public T Blocking()
        {
            widget.Rect.BlocksPointer = true;
            return widget;
        }

        /// <summary>Cuts its children off at its edges.</summary>
        public T Masking() => widget.With(new UiMask());

        /// <summary>Pops up whenever it is shown.</summary>
        public T Pops(float delay = 0) => widget.With(new PopIn { Delay = delay });

        /// <summary>Slides in from an offset whenever it is shown.</summary>
        public T SlidesFrom(float x, float y, float delay = 0) =>
            widget.With(
                new PopIn
                {
                    FromScale = 1,
                    FromOffset = new Vector2(x, y),
                    Delay = delay,
                    Duration = 0.36f,
                }
            );

        /// <summary>Fades in whenever it is shown.</summary>
        public T FadesIn(float delay = 0) => widget.SlidesFrom(0, 0, delay);

        /// <summary>Adds another component to its node.</summary>
        public T With(Component component)
        {
            widget.Node.Add(component);
            return widget;
        }
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Align = align;
        return label;
    }

    public static Label Wrapped(this Label label)
    {
        label.Wrap = true;
        return label;
    }

    /// <summary>Gives the label the sprites that its tags refer to.</summary>
    public static Label Inline(this Label label, params Sprite[] sprites)
    {
        label.Sprites = sprites;
        return label;
    }

    public static Button OnClick(this Button button, Action action)
    {
        button.Clicked += action;
        return button;
    }

    /// <summary>Lets Esc press it.</summary>
    public static Button OnEscape(this Button button)
    {
        button.AnswersEscape = true;
        return button;
    }
}
