using Overpaint.Content.Models.Robots;
using Overpaint.Engine.Rendering;
using Overpaint.Game.UI.Podium;

namespace Overpaint.Content.Screens.Match;

/// <summary>
/// Keeps a podium label just over the head and whatever hat it wears, in whatever pose the slot plays. It rises with
/// the head the moment the head rises, so the two never touch, and settles back gently as the head comes down, so the
/// name rides over a win's jumps and a loss's slump without jittering and never hangs far above the robot.
/// </summary>
internal sealed class LabelOverHead : Component
{
    private static readonly Vector3 DomeTop =
        RobotRig.DomeCentre + Vector3.Up * RobotRig.DomeRadius - RobotRig.PlaceOf(RobotBone.Head);

    private readonly Dictionary<Node, MeshRenderer[]> _hatParts = [];
    private float _height = float.NaN;

    public required WinCharacter Slot { get; init; }

    /// <summary>The head bone, whose dome the label clears.</summary>
    public required Node Head { get; init; }

    /// <summary>Where the hats hang, at the top of the dome.</summary>
    public required Node Hats { get; init; }

    /// <summary>World units to one unit of the labels' canvas.</summary>
    public required float LabelScale { get; init; }

    /// <summary>Room between the highest point of the head and the label's bottom, in world units.</summary>
    public required float Gap { get; init; }

    /// <summary>How quickly, as a share per second, the label follows a head that comes down.</summary>
    public float Settling { get; init; } = 12;

    /// <summary>A slot that comes back starts over its new pose, not where its last one left the label.</summary>
    protected override void OnEnable() => _height = float.NaN;

    protected override void OnLateUpdate()
    {
        if (Slot.Animation is null || Slot.Node.Parent is not { } stage)
            return;
        var top = HeadTop(stage) + Gap;
        _height =
            float.IsNaN(_height) || top >= _height ? top : Scalar.Lerp(top, _height, MathF.Exp(-Settling * Time.Delta));
        Slot.Info.Rect.AnchoredPosition = new Vector2(Slot.Node.LocalPosition.X, _height) / LabelScale;
    }

    /// <summary>The highest point of the dome, or of the corners of the hat on it, in the stage's space.</summary>
    private float HeadTop(Node stage)
    {
        var top = stage.InverseTransformPoint(Head.TransformPoint(DomeTop)).Y;
        foreach (var hat in Hats.Children)
        {
            if (!hat.ActiveSelf)
                continue;
            foreach (var part in PartsOf(hat))
            {
                var bounds = part.Mesh!.Bounds;
                for (var corner = 0; corner < 4; corner++)
                {
                    var x = (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X;
                    var z = (corner & 2) == 0 ? bounds.Min.Z : bounds.Max.Z;
                    var point = part.Node.TransformPoint(new Vector3(x, bounds.Max.Y, z));
                    top = MathF.Max(top, stage.InverseTransformPoint(point).Y);
                }
            }
        }
        return top;
    }

    private MeshRenderer[] PartsOf(Node hat)
    {
        if (!_hatParts.TryGetValue(hat, out var parts))
            _hatParts[hat] = parts = [.. hat.GetAllBelow<MeshRenderer>().Where(part => part.Mesh is not null)];
        return parts;
    }
}
