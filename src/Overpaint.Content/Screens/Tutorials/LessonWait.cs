using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Content.Screens.Tutorials;

/// <summary>
/// While a lesson holds an element above the dark overlay with no hand to point at it, as the first box does while
/// its timer runs, the element is for watching, not for pressing: it grows a little, so that its countdown reads from
/// afar, and a slow glow turns behind it, so that the eye finds it at once.
/// </summary>
internal sealed class LessonWait : Component
{
    private const float Growth = 0.2f;
    private const float GrowSeconds = 0.35f;
    private const float BreathsPerSecond = 0.8f;
    private const float Breath = 0.06f;

    private Node? _watched;
    private Vector3 _watchedScale;
    private float _shownFor;

    public required TutorialView View { get; init; }

    /// <summary>The glow, on the overlay's canvas under the lifted elements.</summary>
    public required UiRect Halo { get; init; }

    public required UiRect Canvas { get; init; }

    protected override void OnLateUpdate()
    {
        var lifted = Waiting();
        if (lifted != _watched)
        {
            // One that a lesson goes on holding up, now with the hand at it, goes back to its own size.
            if (_watched is not null && _watched.Parent == View.HightLightCanvasSocket)
                _watched.LocalScale = _watchedScale;
            _watched = lifted;
            _shownFor = 0;
            if (lifted is not null)
            {
                _watchedScale = lifted.LocalScale;
                Halo.Node.SetActive(true);
            }
        }
        if (lifted?.Get<UiRect>() is not { } rect)
        {
            FadeHalo();
            return;
        }

        _shownFor += Time.UnscaledDelta;
        var grown = KTween.OutBack(MathF.Min(_shownFor / GrowSeconds, 1), 2);
        lifted.LocalScale = _watchedScale * (1 + Growth * grown);
        Halo.AnchoredPosition = Canvas.ScreenToLocal(rect.ScreenCentre) - Canvas.Area.Center;
        var breath = 1 + Breath * MathF.Sin(_shownFor * BreathsPerSecond * MathF.Tau);
        Halo.Node.LocalScale = new Vector3(grown * breath);
    }

    /// <summary>Shrinks the glow away where it stood once the wait is over.</summary>
    private void FadeHalo()
    {
        if (!Halo.Node.ActiveSelf)
            return;
        var scale = MathF.Max(Halo.Node.LocalScale.X - Time.UnscaledDelta / GrowSeconds, 0);
        Halo.Node.LocalScale = new Vector3(scale);
        if (scale == 0)
            Halo.Node.SetActive(false);
    }

    /// <summary>The element that a lesson shows above its overlay without the hand, if any.</summary>
    private Node? Waiting()
    {
        if (!View.TutorialPanel.ActiveSelf || View.Hand.ActiveSelf)
            return null;
        foreach (var child in View.HightLightCanvasSocket.Children)
        {
            if (child.ActiveSelf)
                return child;
        }
        return null;
    }
}
