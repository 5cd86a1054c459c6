using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Core.Cameras;

namespace Overpaint.Content.Levels.Tutorial;

/// <summary>
/// Keeps a card that stands in the level whole on the screen and out of its lower corners, where the sticks and the
/// swim button are. On a window narrower than the card's place allows, the card slides back in from the side. Whenever
/// the camera would show it over a control, it rises on the screen until it clears it, by at most its own height, and
/// one that stands too close to the camera to rise clear shrinks until it is, or hides while even half its size would
/// not be. It slides and rises within its stand, which goes on facing the camera from where it was placed, so neither
/// turns it.
/// </summary>
public sealed class ClearOfControls : Component
{
    /// <summary>Canvas units left free between a control, with its key label, and the card.</summary>
    private const float Margin = 14;

    /// <summary>Measurements a frame may take to find how far to rise or slide; the second is nearly always the last.</summary>
    private const int RisePasses = 4;

    /// <summary>Halvings in the search for the largest size at which a card that cannot rise clear stays clear.</summary>
    private const int ShrinkPasses = 6;

    /// <summary>
    /// The smallest share of its size a card shrinks to. One that would have to be smaller to stay clear, as when the
    /// player has walked past it and it stands low beside the camera, is no longer read: it hides instead of showing as
    /// an unreadable stamp, and comes back as the camera leaves it room.
    /// </summary>
    private const float LeastShown = 0.5f;

    private readonly UiRect[] _controls = new UiRect[6];

    /// <summary>The window height at which a card has the size it was made at, on a window as wide as the canvas.</summary>
    private const float MadeForHeight = 600;

    private float _signScale;
    private float _scale;
    private Vector3 _slide;
    private float _shift;
    private float _rise;

    /// <summary>The card's panel, whose corners are measured on the screen.</summary>
    public required UiRect Card { get; init; }

    /// <summary>What carries the card up and down: a child of the stand, at the stand's own place.</summary>
    public required Node Carrier { get; init; }

    /// <summary>How far the card stands above where it was placed, in screen pixels, this frame.</summary>
    public float Lift { get; private set; }

    /// <summary>How far the card stands to the right of where it was placed, in screen pixels, this frame.</summary>
    public float Slid => _shift;

    protected override void OnCreate() => _signScale = Carrier.LocalScale.Y;

    protected override void OnLateUpdate()
    {
        _scale = _signScale * Fit();
        (Carrier.LocalPosition, Carrier.LocalScale) = (Vector3.Zero, Vector3.One * _scale);
        (_slide, _shift, _rise) = (Vector3.Zero, 0, 0);
        Lift = 0;
        if (CamerasController.Cameras.LevelCamera is not { Enabled: true } camera || !FindControls())
            return;
        if (Node.WorldScale.Y <= 0 || Node.WorldScale.X <= 0)
            return;
        SlideOnScreen(camera);
        var home = camera.WorldToScreen(Carrier.Position).Y;
        var clear = Rise(camera) || Shrink(camera);

        // A rise within the leaning stand also carries the card a little across.
        SlideOnScreen(camera);
        Lift = camera.WorldToScreen(Carrier.Position).Y - home;
        if (!clear)
            Carrier.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Raises the card until it clears the controls, by no more than its own height. The stand leans toward the
    /// camera, so a rise within it also moves the card across and in depth: it measures again after each rise.
    /// </summary>
    /// <returns>Whether the card is clear.</returns>
    private bool Rise(Camera camera)
    {
        Span<Vector2> card = stackalloc Vector2[4];
        var (margin, most) = (Margin * Canvas.Scale, Card.Area.Height * _scale);
        for (var pass = 0; pass < RisePasses; pass++)
        {
            if (!ScreenCorners(camera, card, out var depth) || depth <= 0)
                return true;
            var missing = LiftClearOf(card, _controls, margin);
            if (missing <= 0)
                return true;
            var from = camera.WorldToScreen(Carrier.Position).Y;
            var perUnit = camera.WorldToScreen(Carrier.Position + Node.Up).Y - from;
            if (perUnit <= 0 || _rise >= most)
                return false;
            _rise = MathF.Min(_rise + (missing + 1) / perUnit / Node.WorldScale.Y, most);
            Carrier.LocalPosition = _slide + Vector3.Up * _rise;
        }
        return ScreenCorners(camera, card, out _) && LiftClearOf(card, _controls, margin) <= 0;
    }

    /// <summary>
    /// How large a card stands against its made size, so that on the screen it keeps to the interface's size. The
    /// level shows more of itself on a wider window, the interface less of itself on a narrower one; a card never
    /// grows beyond its made size.
    /// </summary>
    private static float Fit() => MathF.Min(Canvas.Scale * MadeForHeight / Math.Max(Screen.Height, 1), 1);

    /// <summary>
    /// Slides a card that runs off the left or right edge back inside it, as on a narrow window, by at most its own
    /// width: one whose place lies wholly beyond the edge is on its way off the screen, and goes on with the level. Like a rise, a
    /// slide within the leaning stand also moves the card in depth, so it measures again after each.
    /// </summary>
    private void SlideOnScreen(Camera camera)
    {
        Span<Vector2> card = stackalloc Vector2[4];
        var margin = Margin * Canvas.Scale;
        for (var pass = 0; pass < RisePasses; pass++)
        {
            if (!ScreenCorners(camera, card, out var depth) || depth <= 0)
                return;
            var (overflow, width) = OffScreenBy(card, Screen.Width, margin);
            var most = width;
            var shift = Math.Clamp(_shift - overflow - MathF.Sign(overflow), -most, most) - _shift;
            if (MathF.Abs(shift) < 0.5f)
                return;
            var from = camera.WorldToScreen(Carrier.Position).X;
            var perUnit = camera.WorldToScreen(Carrier.Position + Node.Right).X - from;
            if (MathF.Abs(perUnit) < 1e-3f)
                return;
            _shift += shift;
            _slide += Vector3.Right * (shift / perUnit / Node.WorldScale.X);
            Carrier.LocalPosition = _slide + Vector3.Up * _rise;
        }
    }

    /// <summary>
    /// How many pixels a card, given by its corners, runs past the right edge of a screen this wide (positive) or past
    /// its left edge (negative), keeping a margin from both, and how wide it shows. A card wider than the screen is
    /// centred on it.
    /// </summary>
    public static (float Overflow, float Width) OffScreenBy(ReadOnlySpan<Vector2> card, float width, float margin)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var corner in card)
            (left, right) = (MathF.Min(left, corner.X), MathF.Max(right, corner.X));
        var (pastRight, pastLeft) = (right - (width - margin), margin - left);
        var overflow =
            pastRight > 0 && pastLeft > 0 ? (pastRight - pastLeft) / 2
            : pastRight > 0 ? pastRight
            : pastLeft > 0 ? -pastLeft
            : 0;
        return (overflow, right - left);
    }

    /// <summary>
    /// Shrinks a card that cannot rise clear to the largest size that stays clear, as when it stands close, but to no
    /// less than half its size.
    /// </summary>
    /// <returns>Whether the card is clear at a size still worth showing.</returns>
    private bool Shrink(Camera camera)
    {
        Span<Vector2> card = stackalloc Vector2[4];
        var margin = Margin * Canvas.Scale;
        var (clear, blocked) = (0f, 1f);
        for (var pass = 0; pass < ShrinkPasses; pass++)
        {
            var size = (clear + blocked) / 2;
            Carrier.LocalScale = Vector3.One * (_scale * size);
            if (!ScreenCorners(camera, card, out _) || LiftClearOf(card, _controls, margin) <= 0)
                clear = size;
            else
                blocked = size;
        }
        // The first size tried is the least shown, so a card below it was blocked there.
        if (clear < LeastShown)
            clear = 0;
        Carrier.LocalScale = Vector3.One * (_scale * clear);
        return clear > 0;
    }

    /// <summary>
    /// How many pixels a card, given by its corners in order round it, must rise so that it no longer lies over any of
    /// the controls, each of which keeps the screen clear from its top down to the bottom edge.
    /// </summary>
    public static float LiftClearOf(ReadOnlySpan<Vector2> card, ReadOnlySpan<UiRect> controls, float margin)
    {
        var lift = 0f;
        foreach (var control in controls)
        {
            if (control is null || !control.Node.IsActive)
                continue;
            var zone = ScreenArea(control).Grow(margin);
            if (LowestOver(card, zone.X, zone.Max.X) is { } lowest)
                lift = MathF.Max(lift, zone.Max.Y - lowest);
        }
        return lift;
    }

    /// <summary>The card's corners as the camera shows them, in pixels from the bottom left, in order round it.</summary>
    /// <returns>False while the card is shrunk to nothing.</returns>
    public bool ScreenCorners(Camera camera, Span<Vector2> corners, out float depth)
    {
        var area = Card.Area;
        depth = float.MaxValue;
        ReadOnlySpan<Vector2> local = [area.Min, new(area.Max.X, area.Y), area.Max, new(area.X, area.Max.Y)];
        for (var i = 0; i < 4; i++)
        {
            var pixel = camera.WorldToScreen(Card.Node.TransformPoint(new Vector3(local[i], 0)));
            (corners[i], depth) = (pixel.XY, MathF.Min(depth, pixel.Z));
        }
        return Vector2.DistanceSquared(corners[0], corners[2]) > 1;
    }

    /// <summary>The lowest point of a convex outline between two upright lines, or null if it lies wholly aside.</summary>
    private static float? LowestOver(ReadOnlySpan<Vector2> outline, float left, float right)
    {
        float? lowest = null;
        void Take(float y) => lowest = lowest is { } low ? MathF.Min(low, y) : y;
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            if (a.X >= left && a.X <= right)
                Take(a.Y);
            foreach (var x in (ReadOnlySpan<float>)[left, right])
            {
                if ((a.X - x) * (b.X - x) < 0)
                    Take(a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X));
            }
        }
        return lowest;
    }

    private static Rect ScreenArea(UiRect rect)
    {
        var area = rect.Area;
        var (a, b) = (rect.LocalToScreen(area.Min), rect.LocalToScreen(area.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private bool FindControls()
    {
        if (_controls[0] is not null)
            return true;
        if (PlayerInputData.Current is not { } input)
            return false;
        _controls[0] = input.MoveJoystick.JoystickField.JoystickTransform;
        _controls[1] = input.RotateJoystick.JoystickField.JoystickTransform;
        _controls[2] = input.SwimButton.Node.Require<UiRect>();

        // The tutorial's arrows that bob over a control while it is taught count as part of it.
        _controls[3] = input.MoveHint.Require<UiRect>();
        _controls[4] = input.RotateHint.Require<UiRect>();
        _controls[5] = input.SwimHint.Require<UiRect>();
        return true;
    }
}
