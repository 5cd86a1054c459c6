using Overpaint.Content.Models.Robots;
using Overpaint.Engine.Animation;
using Overpaint.Engine.Rendering;
using Overpaint.Game.UI.Podium;
using static Overpaint.Content.Models.Robots.RobotBone;

namespace Overpaint.Content.Screens.Match;

/// <summary>
/// Keeps a podium label just over the highest the head gets in the pose the slot plays: over the top of a win's
/// jump, and down over a loss's slump. It stands still while the robot moves, so the name stays easy to read, and it
/// clears whatever hat the robot wears.
/// </summary>
internal sealed class LabelOverHead : Component
{
    private readonly Dictionary<Node, float> _hatHeights = [];

    public required WinCharacter Slot { get; init; }

    /// <summary>Where the hats hang, at the top of the dome.</summary>
    public required Node Hats { get; init; }

    /// <summary>The highest the top of the dome gets in each clip, above the slot's feet, at the slot's scale of 1.</summary>
    public required IReadOnlyDictionary<Clip, float> HeadTops { get; init; }

    /// <summary>World units to one unit of the labels' canvas.</summary>
    public required float LabelScale { get; init; }

    /// <summary>Room between the highest point of the head and the label's bottom, in world units.</summary>
    public required float Gap { get; init; }

    protected override void OnLateUpdate()
    {
        if (Slot.Animation is not { } clip || !HeadTops.TryGetValue(clip, out var top))
            return;
        var (place, scale) = (Slot.Node.LocalPosition, Slot.Node.LocalScale.Y);
        var height = place.Y + (top + HatHeight()) * scale + Gap;
        Slot.Info.Rect.AnchoredPosition = new Vector2(place.X, height) / LabelScale;
    }

    /// <summary>
    /// Measures how high each clip lifts the top of a robot's dome, by posing a robot of its own through the clip.
    /// </summary>
    public static Dictionary<Clip, float> MeasureHeadTops(Node parent, params Clip[] clips)
    {
        const float SamplesPerSecond = 60;
        var probe = parent.Child("Pose probe");
        var robot = RobotModel.Build(probe, RobotRole.Podium);
        var player = robot.Root.Add(new ClipPlayer(clips));
        var head = robot.Root.FindChild(Head)!;
        var domeTop = RobotRig.DomeCentre + Vector3.Up * RobotRig.DomeRadius - RobotRig.PlaceOf(Head);
        var tops = new Dictionary<Clip, float>();
        foreach (var clip in clips)
        {
            var top = float.MinValue;
            for (var time = 0f; time <= clip.Length; time += 1 / SamplesPerSecond)
            {
                player.Play(clip.Name, time);
                top = MathF.Max(top, robot.Root.InverseTransformPoint(head.TransformPoint(domeTop)).Y);
            }
            tops[clip] = top;
        }
        probe.Destroy();
        return tops;
    }

    private float HatHeight()
    {
        foreach (var hat in Hats.Children)
        {
            if (!hat.ActiveSelf)
                continue;
            if (!_hatHeights.TryGetValue(hat, out var height))
                _hatHeights[hat] = height = Measure(hat);
            return height;
        }
        return 0;
    }

    private static float Measure(Node hat)
    {
        var top = 0f;
        foreach (var renderer in hat.GetAllBelow<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
                top = MathF.Max(top, hat.InverseTransformPoint(renderer.Node.TransformPoint(mesh.Bounds.Max)).Y);
        }
        return top;
    }
}
