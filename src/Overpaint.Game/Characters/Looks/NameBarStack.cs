using Overpaint.Game.Core.Cameras;

namespace Overpaint.Game.Characters.Looks;

/// <summary>
/// Keeps the name bars of characters who stand close together from covering each other. The player's bar stays put;
/// every other bar, from the bottom of the screen up, climbs to the lowest height at which it covers none of the bars
/// placed before it, and sinks back as the crowd thins. Only the bars move, never the characters.
/// </summary>
/// <remarks>It works in the camera's picture plane, where a bar's size and place are divided by its depth.</remarks>
public sealed class NameBarStack : WorldSystem
{
    /// <summary>Room left between two stacked bars, in world units at the bars' depth.</summary>
    private const float Gap = 0.1f;

    /// <summary>How far a bar may step aside, as a share of its half width.</summary>
    private const float MaxShift = 0.6f;

    /// <summary>World units a second at which a bar climbs or sinks to its place.</summary>
    private const float LiftSpeed = 14;

    private readonly List<InfoBar> _bars = new(16);

    internal void Add(InfoBar bar) => _bars.Add(bar);

    internal void Remove(InfoBar bar) => _bars.Remove(bar);

    protected override void OnAfterLateUpdate()
    {
        // The bars turn to face the level camera; while a scene comes or goes there may briefly be none.
        if (_bars.Count == 0 || CamerasController.Cameras?.LevelCamera is not { } camera)
            return;

        var view = camera.Node;
        foreach (var bar in _bars)
            bar.Measure(view.Position, view.Right, view.Up, view.Forward);
        SortForPlacing();
        for (var i = 0; i < _bars.Count; i++)
            Place(i);
        foreach (var bar in _bars)
            bar.MoveToPlace(view.Right, LiftSpeed * Time.Delta);
    }

    /// <summary>The player's bar first, then from the bottom of the screen up. An insertion sort allocates nothing.</summary>
    private void SortForPlacing()
    {
        for (var i = 1; i < _bars.Count; i++)
        {
            var bar = _bars[i];
            var j = i - 1;
            for (; j >= 0 && PlacesBefore(bar, _bars[j]); j--)
                _bars[j + 1] = _bars[j];
            _bars[j + 1] = bar;
        }
    }

    // By where each bar stands now, lift included, so that two bars side by side keep their order from frame to frame
    // instead of trading places.
    private static bool PlacesBefore(InfoBar a, InfoBar b) =>
        a.IsPlayers != b.IsPlayers ? a.IsPlayers : Bottom(a) < Bottom(b);

    /// <summary>
    /// A bar that covers one placed before it first tries stepping aside, by less than half its width so that it still
    /// stands over its character, and otherwise climbs to just above it. The lift only grows, so this settles.
    /// </summary>
    private void Place(int index)
    {
        var bar = _bars[index];
        (bar.TargetLift, bar.TargetShift) = (0, 0);
        if (bar.IsPlayers || !bar.IsShown)
            return;

        for (var clashes = 0; clashes <= 2 * index; clashes++)
        {
            if (FirstCovered(bar, index) is not { } below)
                return;

            var side = X(bar) >= X(below) ? 1 : -1;
            var aside = X(below) + side * (below.PictureHalfWidth + bar.PictureHalfWidth + Gap / bar.Depth);
            var shift = (aside - bar.PictureX) * bar.Depth;
            var lift = bar.TargetLift;
            bar.TargetShift = shift;
            if (MathF.Abs(shift) <= MaxShift * bar.PictureHalfWidth * bar.Depth && FirstCovered(bar, index) is null)
                return;

            bar.TargetShift = 0;
            bar.TargetLift = lift + (Bottom(below) + below.PictureHeight + Gap / bar.Depth - Bottom(bar)) * bar.Depth;
        }
    }

    private InfoBar? FirstCovered(InfoBar bar, int index)
    {
        for (var j = 0; j < index; j++)
        {
            var other = _bars[j];
            if (
                other.IsShown
                && MathF.Abs(X(bar) - X(other)) < bar.PictureHalfWidth + other.PictureHalfWidth
                && Bottom(bar) < Bottom(other) + other.PictureHeight
                && Bottom(other) < Bottom(bar) + bar.PictureHeight
            )
                return other;
        }
        return null;
    }

    private static float X(InfoBar bar) => bar.PictureX + bar.TargetShift / bar.Depth;

    private static float Bottom(InfoBar bar) => bar.PictureBottom + bar.TargetLift / bar.Depth;
}
