using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Particles;

/// <summary>
/// Throws out sprites that then fly in world space, from a pool that it fills once. Lengths are multiplied by the
/// node's scale. Emitters that share a material are drawn together in one call. Switching it off clears it.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private static readonly Mesh Quad = CreateQuad();
    private static Material? _defaultMaterial;

    private Particle[] _particles = [];
    private Material? _ownMaterial;
    private int _count;
    private bool _isEmitting;
    private float _time;
    private float _owed;

    public bool PlayOnEnable { get; init; }

    /// <summary>Starts again, burst included, each time <see cref="Duration"/> is over.</summary>
    public bool Loop { get; init; }

    /// <summary>Seconds for which it emits at <see cref="Rate"/>.</summary>
    public float Duration { get; init; }

    /// <summary>Particles thrown at once when it starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>The size of the pool. While it is full, nothing more is emitted.</summary>
    public int Capacity { get; init; } = 64;

    public EmitterShape Shape { get; init; } = new();
    public Between Lifetime { get; init; } = 0.6f;
    public Between Speed { get; init; } = 5;

    /// <summary>The sprite's width.</summary>
    public Between Size { get; init; } = 0.5f;

    /// <summary>Degrees a second. Spinning particles start at a random angle, others upright.</summary>
    public Between Spin { get; init; }

    /// <summary>Downward acceleration in units a second squared; below 0 they rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air stops them: the share of their speed lost in a second, were the loss not compounded.</summary>
    public float Drag { get; init; }

    /// <summary>Draws each sprite longer along its flight, by this many seconds of travel.</summary>
    public float Stretch { get; init; }

    public ParticleSprite Sprite { get; init; }
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour, from 0 at birth to 1 at death.</summary>
    public Gradient? ColorOverLife { get; init; }

    /// <summary>Multiplies the size, from 0 at birth to 1 at death. Without one, particles shrink away at the end.</summary>
    public Curve? SizeOverLife { get; init; }

    /// <summary>The material that emitters share until they ask for their own.</summary>
    public static Material DefaultMaterial =>
        _defaultMaterial ??= new Material("particle") { Blend = Blend.Premultiplied, Cull = Cull.None };

    /// <summary>Its own material, made on first use and costing a draw call. Its "_Color" tints every particle.</summary>
    public Material Material => _ownMaterial ??= DefaultMaterial.Clone();

    /// <summary>Whether it is emitting or any of its particles is still alive.</summary>
    public bool IsPlaying => _isEmitting || _count > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public override Bounds LocalBounds => default;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(Node.Position, Vector3.Zero);
            foreach (ref readonly var particle in Particles)
                bounds = bounds.Include(Bounds.Around(particle.Position, new Vector3(particle.Size * 2)));
            return bounds;
        }
    }

    protected override void OnCreate() => _particles = new Particle[Capacity];

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        if (_count > 0)
            Fly(Time.Delta);
        if (_isEmitting)
            Pour(Time.Delta);
    }

    /// <summary>Starts emitting at the end of this frame, wherever the node is by then. Living particles fly on.</summary>
    public void Play()
    {
        _isEmitting = true;
        _time = 0;
        _owed = Burst;
    }

    /// <summary>Stops emitting. Living particles fly on.</summary>
    public void Stop() => _isEmitting = false;

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Clear()
    {
        Stop();
        _count = 0;
    }

    /// <summary>Throws out particles now, whether or not it is playing.</summary>
    public void Emit(int count)
    {
        for (; count > 0 && _count < _particles.Length; count--)
        {
            var (position, direction) = Shape.Draw();
            var scale = MathF.Abs(Node.WorldScale.X);
            var spin = Spin.Draw();
            _particles[_count++] = new Particle
            {
                Position = Vector3.Transform(position, Node.LocalToWorld),
                Velocity = Node.Rotation * direction * (Speed.Draw() * scale),
                Color = StartColor,
                Size = Size.Draw() * scale,
                Angle = spin == 0 ? 0 : Rng.Decor.Range(0f, 360f),
                Spin = spin,
                Lifetime = Lifetime.Draw(),
            };
        }
    }

    public override void Submit(DrawList list)
    {
        if (_count == 0)
            return;

        var eye = list.Camera.Node;
        var (right, up, forward) = (eye.Right, eye.Up, eye.Forward);
        foreach (ref readonly var particle in Particles)
        {
            var life = particle.Age / particle.Lifetime;
            var size = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1 - life * life * life * life);
            var color = particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White);

            // The quad's y axis lies along the flight as the camera sees it, or else at the particle's own angle.
            var flight = new Vector2(Vector3.Dot(particle.Velocity, right), Vector3.Dot(particle.Velocity, up));
            var streak = flight.Length() * Stretch;
            var (sin, cos) = MathF.SinCos(
                streak > 0 ? MathF.Atan2(flight.X, flight.Y) : float.DegreesToRadians(particle.Angle)
            );
            var transform = Matrix4x4.Create(
                new Vector4((right * cos - up * sin) * size, 0),
                new Vector4((right * sin + up * cos) * size * (1 + streak / particle.Size), 0),
                new Vector4(forward, 0),
                new Vector4(particle.Position, 1)
            );
            list.AddInstances(
                Quad,
                _ownMaterial ?? DefaultMaterial,
                [new Instance(transform, color, new((int)Sprite, sin, cos, 0))]
            );
        }
    }

    private void Fly(float seconds)
    {
        var kept = MathF.Exp(-Drag * seconds);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept - Vector3.UnitY * (Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age >= particle.Lifetime)
                particle = _particles[--_count];
        }
    }

    private void Pour(float seconds)
    {
        _owed += Rate * (Loop ? seconds : MathF.Min(seconds, Duration - _time));
        Emit((int)_owed);
        _owed %= 1;

        _time += seconds;
        if (_time < Duration)
            return;
        _isEmitting = Loop;
        _time = 0;
        _owed += Duration > 0 ? Burst : 0;
    }

    private static Mesh CreateQuad()
    {
        static Vertex Corner(float u, float v) =>
            new(new Vector3(u - 0.5f, v - 0.5f, 0), -Vector3.UnitZ, new Vector2(u, v));
        var mesh = new Mesh("Particle");
        mesh.Set([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]);
        return mesh;
    }
}
