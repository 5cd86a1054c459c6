namespace Overpaint.Game.Meta.Opening.Stage;

/// <summary>Shows its children one at a time, as the frames of an animation, on the physics step.</summary>
public sealed class FrameMeshAnimator : Component
{
    // One ahead of frame 0, so that the first step after a play at creation shows frame 1.
    private float _charge = 1;
    private int _activeIndex;
    private bool _isPlaying;

    /// <summary>Frames per second.</summary>
    public float Speed { get; init; } = 24;
    public bool IsLoop { get; init; }

    public bool IsPlaying => _isPlaying;
    public int ActiveIndex => _activeIndex;

    protected override void OnPhysicsStep()
    {
        if (!_isPlaying)
            return;
        _charge += Time.StepLength * Speed;
        ActivateFrame((int)MathF.Floor(_charge));
    }

    public void Play()
    {
        Frame(_activeIndex)?.SetActive(true);
        _isPlaying = true;
    }

    public void ActivateFrame(int frame)
    {
        Frame(_activeIndex)?.SetActive(false);
        _activeIndex = frame;
        if (_activeIndex >= Node.Children.Count)
        {
            (_charge, _activeIndex) = (0, 0);
            if (!IsLoop)
            {
                _isPlaying = false;
                return;
            }
        }
        Frame(_activeIndex)?.SetActive(true);
    }

    private Node? Frame(int index) => index >= 0 && index < Node.Children.Count ? Node.Children[index] : null;
}
