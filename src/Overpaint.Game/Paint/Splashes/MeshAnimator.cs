/*
 * Turns elapsed time into a frame index and puts that frame's mesh on the node's renderer. Play
 * prepares a run and rewinds it, and OnUpdate advances the clock and changes the mesh. The end of
 * a run either rewinds or calls Stop, which hides the renderer and hands the animator back to its
 * SplashPool if it has one. Init must come before the renderer is used, so Play, Stop and SetColor
 * each lead to it themselves.
 */
using Overpaint.Engine.Particles;
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint.Splashes;

/// <summary>Plays a flip-book of meshes on the renderer of its node: an explosion, a muzzle flash, a splash.</summary>
public sealed class MeshAnimator : Component
{
    private MeshRenderer _meshRenderer = null!;
    private SplashPool? _pool;
    private int _currentFrame;
    /// <summary>
    /// Stays 0 until Play, so SetMeshIndex changes nothing before the first run.
    /// </summary>
    private int _meshCount;
    private float _time;
    private bool _isPlay;
    private bool _isIntialized;

    /// <summary>Which part of the flip-book is hurried through.</summary>
    public enum Ease
    {
        Linear,
        InFaster,
        OutFaster,
    }

    /// <summary>The axes about which each run is turned at random.</summary>
    public enum RandomRotationType
    {
        XYZ,
        X,
        Y,
        Z,
    }

    public required FramedMesh FramedMesh { get; init; }

    /// <summary>Seconds for one run through the frames.</summary>
    public required float Duration { get; init; }
    public bool Loop { get; init; }
    public Ease SpeedEase { get; init; }
    public Vector3 DefaultRotation { get; init; }
    public bool EnableRandomRotation { get; init; }
    public RandomRotationType RotationType { get; init; }
    /// <summary>
    /// When set, random turns are made in the parent's space and Init leaves the node's rotation
    /// alone.
    /// </summary>
    public bool IsLocalTransform { get; init; }

    /// <summary>Played along with the flip-book.</summary>
    public ParticleEmitter? Particle { get; init; }

    /// <summary>Set when the scene is built, it starts the flip-book on its first frame.</summary>
    public bool PlayNextFrame { get; set; }

    protected override void OnCreate() => Init();

    public void Init()
    {
        // Later calls must do nothing, or Play and Stop would repeat the set-up and turn the node
        // back to DefaultRotation.
        if (_isIntialized)
            return;

        _isIntialized = true;
        _meshRenderer = Node.Require<MeshRenderer>();
        if (!IsLocalTransform)
            Node.EulerAngles = DefaultRotation;
        // A looping or self-starting animator stays enabled because it needs OnUpdate; the others
        // wait for Play.
        if (!Loop && !PlayNextFrame)
            Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (PlayNextFrame)
        {
            PlayNextFrame = false;
            Play();
        }
        if (!_isPlay)
            return;

        _time = MathF.Min(_time + Time.Delta, Duration);
        // A Duration of 0 fails this test, so the division is not reached. With 10 frames,
        // Duration 0.5 and _time 0.26, linear progress is 0.52 and the frame index is 5.
        if (_time < Duration)
            Show((int)(Eased(_time / Duration) * _meshCount));
        else if (Loop)
            Rewind();
        else
            Stop();
    }

    /// <param name="loop">Has no say: <see cref="Loop"/> decides.</param>
    public MeshAnimator Play(bool loop = false)
    {
        Init();
        Enabled = true;
        if (EnableRandomRotation && IsLocalTransform)
            Node.LocalEulerAngles = RandomRotation();
        else if (EnableRandomRotation)
            Node.EulerAngles = RandomRotation();

        _meshRenderer.Enabled = true;
        // Set before Rewind, whose SetMeshIndex(0) is checked against this count.
        _meshCount = FramedMesh.Count;
        _isPlay = true;
        Rewind();
        Particle?.Play();
        return this;
    }

    public void Stop()
    {
        Init();
        Enabled = false;
        _isPlay = false;
        _meshRenderer.Enabled = false;
        // Comes last, so the splash is already idle and hidden when the pool can lend it again.
        _pool?.ReturnSplash(this);
    }

    public void SetColor(Team team)
    {
        var (color, glowColor, glowPower) = ColorContainer.Instance.GetSplashColor(team);
        SetColor(color, glowColor, glowPower);
        // Only this overload reaches the particles; the one with three values colours the mesh
        // alone.
        Particle?.Material.SetSplashColor(color, glowColor, glowPower);
    }

    public void SetColor(Color color, Color glowColor, float glowPower)
    {
        Init();
        _meshRenderer.Material.SetSplashColor(color, glowColor, glowPower);
    }

    public void SetPosition(Vector3 position) => Node.Position = position;

    public MeshAnimator SetRotation(Quaternion rotation)
    {
        Node.Rotation = rotation;
        return this;
    }

    public MeshAnimator SetScale(Vector3 scale)
    {
        Node.LocalScale = scale;
        return this;
    }

    public void SetPool(SplashPool pool) => _pool = pool;

    public void SetMeshIndex(int index)
    {
        if (index < _meshCount)
            _meshRenderer.Mesh = FramedMesh.GetMesh(index);
    }

    private void Rewind()
    {
        _time = 0;
        _currentFrame = 0;
        SetMeshIndex(0);
    }

    private void Show(int frame)
    {
        if (frame == _currentFrame)
            return;
        _currentFrame = frame;
        SetMeshIndex(frame);
    }

    /// <summary>
    /// At half time OutQuad gives 0.75, so 10 frames stand at index 7; InSine gives about 0.29, so
    /// they stand at index 2.
    /// </summary>
    private float Eased(float progress) =>
        SpeedEase switch
        {
            Ease.InFaster => KTween.OutQuad(progress),
            Ease.OutFaster => KTween.InSine(progress),
            _ => progress,
        };

    /// <summary>
    /// A single-axis type keeps the other two angles of DefaultRotation; XYZ replaces all three.
    /// </summary>
    private Vector3 RandomRotation() =>
        RotationType switch
        {
            RandomRotationType.X => DefaultRotation with { X = RandomAngle() },
            RandomRotationType.Y => DefaultRotation with { Y = RandomAngle() },
            RandomRotationType.Z => DefaultRotation with { Z = RandomAngle() },
            _ => new Vector3(RandomAngle(), RandomAngle(), RandomAngle()),
        };

    private static float RandomAngle() => Rng.Decor.Range(-180f, 180f);
}
