using Overpaint.Game.Modes.Props;

namespace Overpaint.Content.Modes;

/// <summary>Sets scenery in motion.</summary>
public static class MovingProps
{
    /// <summary>Swings a node about its place, out of step with its neighbours.</summary>
    public static void Bob(
        Node node,
        float amplitude,
        float frequency,
        PingPongMover.Axis axis = PingPongMover.Axis.Up
    ) =>
        node.Add(
            new PingPongMover
            {
                MoveAxis = axis,
                Amplitude = amplitude,
                Frequency = frequency,
                RangeStartPosition = true,
            }
        );
}
