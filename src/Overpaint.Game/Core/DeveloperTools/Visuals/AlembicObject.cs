using Overpaint.Engine.Animation;

namespace Overpaint.Game.Core.DeveloperTools.Visuals;

/// <summary>Plays a baked animation when asked, or when <see cref="PlayClip"/> is set.</summary>
public sealed class AlembicObject : Component
{
    public required ClipPlayer Playable { get; init; }
    public bool PlayClip { get; set; }

    public void Play() => Playable.Play();

    protected override void OnUpdate()
    {
        if (!PlayClip)
            return;
        PlayClip = false;
        Playable.Play();
    }
}
