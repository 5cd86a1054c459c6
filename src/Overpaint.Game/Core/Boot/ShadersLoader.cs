using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Core.Boot;

/// <summary>Warms shader collections behind the boot screen, one a frame, so that the first shot does not stutter.</summary>
public sealed class ShadersLoader : Component
{
    private ShaderCollection? _collection;
    private int _currentIndex;
    private Action? _onShadersLoaded;

    /// <summary>Each makes its collection when its turn comes.</summary>
    public required Func<ShaderCollection>[] Collections { get; init; }
    public bool PreWarm { get; init; }

    protected override void OnUpdate()
    {
        if (_collection is not { IsWarmedUp: true })
            return;
        _collection = null;
        if (++_currentIndex < Collections.Length)
            WarmCurrent();
        else
            _onShadersLoaded?.Invoke();
    }

    public void LoadShaders(Action onShadersLoaded)
    {
        _onShadersLoaded = onShadersLoaded;
        _currentIndex = 0;
        if (PreWarm)
            WarmCurrent();
        else
            onShadersLoaded();
    }

    private void WarmCurrent()
    {
        _collection = Collections[_currentIndex]();
        _collection.WarmUp();
    }
}
