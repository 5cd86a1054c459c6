/*
 * Drives one capsule about a yard and tallies how it fares against the yard's colliders. Each call
 * to Drive may pick a new heading, moves the capsule sideways and then down, and updates the
 * running totals from where it ends up. Overlap is measured with BruteForce, not with the physics
 * under test.
 */
using Overpaint.Engine.Physics;

namespace Playtest.Scenarios.Sandbox;

/// <summary>A player-sized capsule that dashes about at random and falls as the player does, checked after every step.</summary>
internal sealed class CapsuleTrial(SandboxYard yard)
{
    private const float TopSpeed = 30;
    private const float FallSpeed = 68.6f;
    private const float Radius = 1.5f;
    private const float Height = 4.66f;

    private readonly CapsuleController _capsule = new Node("Capsule") { Position = Vector3.Up }.Add(
        new CapsuleController
        {
            Radius = Radius,
            Height = Height,
            Centre = new(0, Height / 2, 0),
        }
    );
    private Vector3 _velocity;
    private float _nextTurn;

    /// <summary>A step is far shorter than the capsule is wide, so passing through anything would show here.</summary>
    public float DeepestOverlap { get; private set; }

    public float Travelled { get; private set; }

    public int StepsOnDeck { get; private set; }

    public int StepsOutside { get; private set; }

    public void Drive()
    {
        if (Time.Now >= _nextTurn)
        {
            // The draw runs past the cap so that full speed comes up often: a draw of 40 becomes
            // 30, while 12 stays 12.
            var heading = Rng.Game.OnUnitCircle * MathF.Min(Rng.Game.Range(5, TopSpeed * 1.5f), TopSpeed);
            (_velocity, _nextTurn) = (new(heading.X, 0, heading.Y), Time.Now + Rng.Game.Range(0.1f, 2));
        }
        _capsule.Move(_velocity * Time.Delta);
        _capsule.Move(Vector3.Down * (FallSpeed * Time.Delta));

        var foot = _capsule.Node.Position;
        // Tests the centres of the two end spheres and the middle, at heights 1.5, 3.16 and 2.33.
        // A surface 1.4 from one of them gives an overlap of 0.1; clear space gives a negative
        // value, which the maximum drops.
        foreach (var height in (ReadOnlySpan<float>)[Radius, Height / 2, Height - Radius])
            DeepestOverlap = MathF.Max(
                DeepestOverlap,
                Radius - BruteForce.Distance(yard.Colliders, foot + Vector3.Up * height)
            );
        Travelled += _capsule.Velocity.XZ.Length() * Time.Delta;
        StepsOnDeck += foot.Y >= SandboxYard.DeckHeight ? 1 : 0;
        StepsOutside += foot.Y > -0.1f && MathF.Max(MathF.Abs(foot.X), MathF.Abs(foot.Z)) < SandboxYard.Half ? 0 : 1;
    }
}
