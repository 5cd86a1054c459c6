/*
 * Builds the keyed clips for a robot's idling, running, winning and losing, and holds each in a
 * static property. The three idles start from Bobbing and the four runs come from Running, while
 * Win and Lose key their bones directly. Swing makes the keys of repeated motions; Blink and Smile
 * add eye tracks to a clip already begun. The chained calls change the clip they are called on, so
 * a track added later to one of these properties would alter it for every robot.
 */
using Overpaint.Engine.Animation;
using static Overpaint.Content.Models.Robots.RobotBone;

namespace Overpaint.Content.Models.Robots;

/// <summary>Everything the robot can do with its body. The clips are shared by every robot.</summary>
public static class RobotClips
{
    /// <summary>
    /// Length of one bob. Bobbing makes three, so its keys end at 3.9, and the turns, blinks and
    /// smile added to the idles end no later.
    /// </summary>
    private const float Breath = 1.3f;
    /// <summary>
    /// Time in which both feet step once. All four runs share it, so their keys stay in step when a
    /// DirectionBlend mixes them.
    /// </summary>
    private const float Stride = 0.44f;

    /// <summary>
    /// RobotRole switches to its idle states by the literals "Idle1" to "Idle3" and names those
    /// states after the clips, so a clip renamed here must be renamed there too.
    /// </summary>
    public static Clip Idle { get; } = Bobbing("Idle1").Blink(at: 1.1f).Blink(at: 3.3f);

    public static Clip LookAround { get; } =
        Bobbing("Idle2")
            .TurnY(Head, (0.2f, 0), (0.6f, 34), (1.4f, 34), (1.9f, -30), (2.8f, -30), (3.3f, 0))
            .TurnY(Chest, (0.3f, 0), (0.8f, 8), (1.4f, 8), (2.1f, -8), (2.8f, -8), (3.4f, 0))
            .TurnZ(Head, (2.1f, 0), (2.4f, 10), (2.8f, 10), (3.3f, 0))
            .Blink(at: 1.5f)
            .Blink(at: 3);

    public static Clip Groove { get; } =
        Bobbing("Idle3")
            .TurnZ(Head, Swing(-9, 9, Breath, cycles: 3, fromRest: true))
            .TurnZ(Hips, Swing(4, -4, Breath, cycles: 3, fromRest: true))
            .TurnX(RightFoot, Swing(0, -22, Breath / 2, cycles: 6))
            .MoveY(RightFoot, Swing(0, 0.1f, Breath / 2, cycles: 6))
            .Smile(from: 0.5f, to: 3);

    public static Clip RunForward { get; } = Running("RunForward", x: 0, z: 1);
    public static Clip RunBack { get; } = Running("RunBack", x: 0, z: -0.8f);
    public static Clip StrafeLeft { get; } = Running("StrafeLeft", x: -1, z: 0);
    public static Clip StrafeRight { get; } = Running("StrafeRight", x: 1, z: 0);

    /// <summary>Crouches, leaps with both fists up, and lands with a wobble.</summary>
    public static Clip Win { get; } =
        new Clip("Win", loop: true)
            .MoveY(Stance, (0.2f, 0), (0.5f, 0.75f, Pace.Brake), (0.8f, 0, Pace.Accelerate))
            .Squash(
                Stance,
                (0, 1),
                (0.16f, 0.82f),
                (0.28f, 1.14f),
                (0.5f, 1),
                (0.78f, 1.06f),
                (0.88f, 0.85f),
                (1.1f, 1)
            )
            .TurnX(Head, (0, 0), (0.16f, 8), (0.45f, -14), (0.9f, 6), (1.1f, 0))
            .TurnZ(Head, (0, 0), (0.5f, 8), (1.1f, 0))
            .TurnZ(RightArm, (0, 55), (0.16f, 20), (0.4f, 98), (0.75f, 92), (1.1f, 55))
            .TurnZ(LeftArm, (0, -55), (0.16f, -20), (0.4f, -98), (0.75f, -92), (1.1f, -55))
            .TurnZ(RightForearm, (0, 70), (0.45f, 35), (1.1f, 70))
            .TurnZ(LeftForearm, (0, -70), (0.45f, -35), (1.1f, -70))
            .TurnZ(RightFoot, (0.2f, 0), (0.5f, 24), (0.78f, 0))
            .TurnZ(LeftFoot, (0.2f, 0), (0.5f, -24), (0.78f, 0))
            .MoveX(RightFoot, (0.2f, 0), (0.5f, 0.3f), (0.78f, 0))
            .MoveX(LeftFoot, (0.2f, 0), (0.5f, -0.3f), (0.78f, 0))
            .Smile(from: 0, to: null);

    /// <summary>Slumps, sighs and slowly shakes its head.</summary>
    public static Clip Lose { get; } =
        new Clip("Lose", loop: true)
            .MoveY(Hips, (0, -0.2f), (0.9f, -0.06f), (1.4f, -0.24f), (3.2f, -0.2f))
            .TurnX(Chest, (0, 11), (0.9f, 4), (1.4f, 13), (3.2f, 11))
            .TurnX(Head, (0, 10), (0.9f, 0), (1.5f, 13), (3.2f, 10))
            .TurnY(Head, (1.5f, 0), (1.9f, 14), (2.4f, -14), (2.9f, 0))
            .TurnZ(RightArm, (0, -14))
            .TurnZ(LeftArm, (0, 14))
            .TurnX(RightArm, (0, -14), (0.9f, -4), (1.5f, -20), (3.2f, -14))
            .TurnX(LeftArm, (0, -14), (0.9f, -4), (1.5f, -20), (3.2f, -14))
            .TurnY(RightFoot, (0, -18))
            .TurnY(LeftFoot, (0, 18))
            .ScaleY(RightEye, (0, 0.36f))
            .ScaleY(LeftEye, (0, 0.36f))
            .ScaleX(RightEye, (0, 1.3f))
            .ScaleX(LeftEye, (0, 1.3f))
            .TurnZ(RightEye, (0, -22))
            .TurnZ(LeftEye, (0, 22));

    private static Clip Bobbing(string name) =>
        new Clip(name, loop: true)
            .MoveY(Hips, Swing(0, -0.12f, Breath, cycles: 3))
            .Squash(Hips, Swing(1.01f, 0.98f, Breath, cycles: 3))
            .TurnX(Head, Swing(-2, 1.5f, Breath, cycles: 3))
            .TurnZ(RightArm, Swing(0, 7, Breath, cycles: 3))
            .TurnZ(LeftArm, Swing(0, -7, Breath, cycles: 3));

    /// <summary>One stride of each foot toward (x, z), with the body leaning into it.</summary>
    private static Clip Running(string name, float x, float z)
    {
        const float Half = Stride / 2;
        var clip = new Clip(name, loop: true)
            .MoveY(Hips, Swing(0.2f, -0.04f, Half, cycles: 2))
            .TurnX(Hips, (0, 11 * z))
            .TurnZ(Hips, Swing(-9 * x - 3, -9 * x + 3, Stride))
            .TurnY(Chest, Swing(7 * z, -7 * z, Stride))
            .TurnX(Head, Swing(-9 * z, -4 * z, Half, cycles: 2))
            .TurnY(Head, Swing(-6 * z, 6 * z, Stride))
            .MoveY(Pack, Swing(-0.1f, 0.1f, Half, cycles: 2));

        foreach (var (foot, lead, liftOff) in new[] { (LeftFoot, 1, Half), (RightFoot, -1, 0) })
        {
            // For z = 1 the left foot slides from 0.85 back to -0.85 by 0.22, then comes forward
            // until 0.44 under a lift that peaks at 0.33. The right foot, with lead -1 and
            // lift-off at 0, does this half a stride earlier. lead and liftOff must agree, or a
            // foot would rise while it pushes back.
            clip.MoveZ(foot, Swing(0.85f * z * lead, -0.85f * z * lead, Stride))
                .TurnX(foot, Swing(-42 * z * lead, 42 * z * lead, Stride))
                .MoveX(foot, Swing(0.36f * x * lead, -0.36f * x * lead, Stride))
                .TurnZ(foot, Swing(20 * x * lead, -20 * x * lead, Stride))
                .MoveY(foot, Swing(0.22f, 0, Half, cycles: 2))
                .MoveY(foot, (liftOff, 0), (liftOff + Half / 2, 0.4f), (liftOff + Half, 0));
        }
        return clip;
    }

    private static Clip Blink(this Clip clip, float at)
    {
        // Shuts faster than it opens: for at = 1.1 the keys are 1 at 1.1, 0.08 at 1.17 and 1 at
        // 1.28.
        ClipKey[] lids = [(at, 1), (at + 0.07f, 0.08f), (at + 0.18f, 1)];
        return clip.ScaleY(LeftEye, lids).ScaleY(RightEye, lids);
    }

    /// <summary>Swaps the eyes for the two happy arcs that otherwise hide inside the visor.</summary>
    private static Clip Smile(this Clip clip, float from, float? to)
    {
        const float Depth = 0.2f;
        // With an end, the value steps to its full depth at from and back to 0 at end, so that
        // eyes and arcs swap at once instead of sliding. With null there is a single key and no
        // way back, as Win needs to smile throughout.
        ClipKey[] Shown(float on) =>
            to is { } end ? [(0, 0), (from, on, Pace.Step), (end, 0, Pace.Step)] : [(from, on)];
        return clip.MoveZ(Smiles, Shown(Depth)).MoveZ(LeftEye, Shown(-Depth)).MoveZ(RightEye, Shown(-Depth));
    }

    /// <summary>Keys that go from one value to the other and back, once a period.</summary>
    private static ClipKey[] Swing(float from, float to, float period, int cycles = 1, bool fromRest = false)
    {
        // Two keys a cycle and a closing one, whose even index gives it the first key's value, so
        // a loop shows no jump. Three cycles of 1.3 make seven keys, 0.65 apart.
        var keys = new ClipKey[cycles * 2 + 1];
        // fromRest zeroes only the two end keys: -9 to 9 over three cycles gives 0, 9, -9, 9, -9,
        // 9, 0.
        for (var i = 0; i < keys.Length; i++)
            keys[i] = (
                i * period / 2,
                fromRest && (i == 0 || i == keys.Length - 1) ? 0
                : i % 2 == 0 ? from
                : to
            );
        return keys;
    }
}
