namespace Overpaint.Engine.Animation;

/// <summary>
/// Poses a rig from a set of states, chosen and blended by named parameters. Whenever it is switched on it starts
/// again in its first state. Clip events are a <see cref="ClipPlayer"/>'s business and are not raised here.
/// </summary>
public sealed class RigAnimator(params RigState[] states) : Animated
{
    private readonly Dictionary<int, float> _parameters = [];
    private readonly Dictionary<string, Clip> _overrides = [];
    private Pose? _pose;
    private (RigState State, float Elapsed) _current = (states[0], 0);
    private (RigState State, float Elapsed) _fadingOut = (states[0], 0);
    private float _fadeLength;
    private float _fadeLeft;

    /// <summary>Raised each frame once the clips have posed the rig: the moment to bend the spine and place the hands.</summary>
    public event Action? IKPass;

    /// <summary>The bone that aiming bends. Each frame starts it from its animated rotation, so bends never add up.</summary>
    public Node? Spine { get; init; }

    public Limb LeftHand { get; init; } = Limb.None;
    public Limb RightHand { get; init; } = Limb.None;

    public string State => _current.State.Name;

    private Pose Pose => _pose ??= BindStates();

    protected override void OnCreate() => _ = Pose;

    protected override void OnEnable()
    {
        base.OnEnable();
        Enter(states[0], fade: 0);
    }

    /// <summary>The number under which a parameter is set without looking its name up again; the same in every run.</summary>
    public static int IdOf(string parameter)
    {
        var id = 17;
        foreach (var letter in parameter)
            id = unchecked(id * 131 + letter);
        return id;
    }

    public float GetFloat(int id) => _parameters.GetValueOrDefault(id);

    public float GetFloat(string name) => GetFloat(IdOf(name));

    public void SetFloat(int id, float value) => _parameters[id] = value;

    public void SetFloat(string name, float value) => SetFloat(IdOf(name), value);

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void Play(string state, float fade = 0) => Enter(Find(state), fade);

    /// <summary>Plays <paramref name="clip"/> wherever a state asks for the clip named <paramref name="replaced"/>.</summary>
    public void Override(string replaced, Clip clip)
    {
        Pose.Bind(clip);
        _overrides[replaced] = clip;
    }

    internal override void Advance(float seconds)
    {
        _current.Elapsed += seconds;
        _fadingOut.Elapsed += seconds;
        _fadeLeft = MathF.Max(_fadeLeft - seconds, 0);
        if (_fadeLeft == 0)
            TakeTransition();

        var fading = _fadeLeft > 0 ? _fadeLeft / _fadeLength : 0;
        if (fading > 0)
            _fadingOut.State.Motion.Sample(this, _fadingOut.Elapsed, fading);
        _current.State.Motion.Sample(this, _current.Elapsed, 1 - fading);
        Pose.Apply();

        LeftHand.Relax();
        RightHand.Relax();
        IKPass?.Invoke();
    }

    internal void Mix(Clip clip, float elapsed, float weight)
    {
        const float Imperceptible = 0.001f;
        if (weight < Imperceptible)
            return;
        clip = Resolve(clip);
        Pose.Mix(clip, clip.TimeAt(elapsed), weight);
    }

    private void TakeTransition()
    {
        var ended = _current.Elapsed >= Resolve(_current.State.LeadClip).Length;
        foreach (var transition in _current.State.Transitions)
        {
            if ((ended || !transition.AtEnd) && transition.Condition?.Invoke(this) != false)
            {
                Play(transition.To, transition.Fade);
                return;
            }
        }
    }

    private void Enter(RigState state, float fade)
    {
        _fadingOut = _current;
        _fadeLength = _fadeLeft = fade;
        state.Behaviour?.OnStateEnter(this);
        var skipped = state.OffsetParameter is { } parameter ? GetFloat(parameter) : 0;
        _current = (state, skipped * Resolve(state.LeadClip).Length);
    }

    private Clip Resolve(Clip clip) => _overrides.Count > 0 ? _overrides.GetValueOrDefault(clip.Name, clip) : clip;

    private RigState Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        throw new ArgumentException($"'{Node.Name}' has no animator state '{name}'.");
    }

    private Pose BindStates()
    {
        var pose = new Pose(Node);
        foreach (var clip in states.SelectMany(state => state.Motion.Clips))
            pose.Bind(clip);
        if (Spine is not null)
            pose.BindRotation(Spine);
        LeftHand.Bind(pose);
        RightHand.Bind(pose);
        return pose;
    }
}
