namespace Overpaint.Engine.Animation;

/// <summary>Advances every enabled clip player and animator.</summary>
internal sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animated> _listed = [];

    public void Add(Animated animated)
    {
        if (animated.IsListed)
            return;
        animated.IsListed = true;
        _listed.Add(animated);
    }

    protected internal override void OnAnimate()
    {
        // While the world stands still, only what ignores the pause moves: a card over a frozen match still pops in.
        var still = World.Current.IsStandingStill;

        // Clip events switch objects on and off, so the list only grows during the walk and is pruned after it.
        for (var i = 0; i < _listed.Count; i++)
        {
            var animated = _listed[i];
            try
            {
                if (animated.IsRunning && (!still || animated.Node.IgnoresPause))
                    animated.Advance(Time.Delta);
            }
            catch (Exception exception)
            {
                Log.Error($"Animating '{animated.Node.Name}' failed: {exception}");
            }
        }

        _listed.RemoveAll(static animated =>
        {
            animated.IsListed = animated.IsRunning;
            return !animated.IsListed;
        });
    }
}
