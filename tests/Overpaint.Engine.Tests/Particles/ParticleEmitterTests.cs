/*
 * Runs emitters on real nodes and counts or locates their live particles after a number of steps,
 * with 60 steps making one second. One test covers a single burst from start to death, the other a
 * steady rate limited by duration or capacity.
 */
using Overpaint.Engine.Particles;

namespace Overpaint.Engine.Tests.Particles;

public class ParticleEmitterTests : WorldTest
{
    [Fact]
    public void A_burst_starts_where_the_node_is_at_the_end_of_the_frame_then_falls_and_dies()
    {
        var emitter = new Node("Burst").Add(
            new ParticleEmitter
            {
                Burst = 8,
                Speed = 0,
                Gravity = 20,
                Lifetime = 1,
            }
        );

        // Play comes before the move, yet the burst must start at the position the node has when
        // the step runs.
        emitter.Play();
        emitter.Node.Position = new(3, 10, 0);
        Step(1);
        emitter.Node.Position = Vector3.Zero;
        Step(30);

        Assert.Equal(8, emitter.Particles.Length);
        // Half a second at gravity 20 is a fall of 0.5 * 20 * 0.25 = 2.5, from 10 to 7.5.
        Assert.True(Vector3.Distance(new(3, 7.5f, 0), emitter.Particles[0].Position) < 0.15f);
        Assert.True(emitter.IsPlaying);
        Step(32);
        Assert.False(emitter.IsPlaying);
    }

    /// <summary>
    /// At 20 per second, half a second gives 10 and two seconds give 40, while a capacity of 16
    /// caps the last case. A lifetime of 9 keeps any from dying meanwhile.
    /// </summary>
    [Theory]
    [InlineData(false, 64, 10)]
    [InlineData(true, 64, 40)]
    [InlineData(true, 16, 16)]
    public void The_rate_runs_for_the_duration_or_for_ever_but_never_overfills_the_pool(
        bool loop,
        int capacity,
        int expected
    )
    {
        var emitter = new ParticleEmitter
        {
            PlayOnEnable = true,
            Rate = 20,
            Duration = 0.5f,
            Loop = loop,
            Capacity = capacity,
            Lifetime = 9,
        };
        new Node("Fountain").Add(emitter);

        Step(120);
        Assert.InRange(emitter.Particles.Length, expected - 1, expected);

        emitter.Node.SetActive(false);
        Assert.False(emitter.IsPlaying);
    }
}
