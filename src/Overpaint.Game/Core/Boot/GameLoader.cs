/*
 * Starts the ad service and holds the main scene back until three things are true: the minimum
 * time has passed, the shaders are loaded and the event SDK's node is on. The consent callback
 * only raises flags; OnUpdate then runs a separate delay for shaders and SDK, and each step raises
 * the flag that the final check waits for.
 */
using Overpaint.Game.Services.Ads;

namespace Overpaint.Game.Core.Boot;

/// <summary>Runs the boot screen: consent, then the shaders and the event SDK, then the main scene.</summary>
public sealed class GameLoader : Component
{
    private const int MainSceneIndex = 1;
    private const float ShadersDelay = 0.5f;
    private const float TWDelay = 2;

    private float _loadingTime;
    private float _loadTWTime;
    private float _loadShadersTime;
    private bool _isLoading;
    private bool _isShadersLoaded;
    private bool _isLoadTW;
    private bool _isLoadShaders;
    private bool _canLoadMainScene;

    public required ShadersLoader ShadersLoader { get; init; }

    /// <summary>The least time for which the boot screen stays.</summary>
    public float LoadingDuration { get; init; }

    /// <summary>Hosts the event SDK, and stays off until the player has consented.</summary>
    public required Node TwObject { get; init; }

    protected override void OnStart()
    {
        Screen.NeverSleeps = true;
        TwObject.KeepAcrossLoads();
        AdManager.Ad.Initialize(InitializationComplete);
        _isLoading = true;
    }

    protected override void OnUpdate()
    {
        if (!_isLoading)
            return;

        // Elapse stands first because && stops at the first false: placed last, the minimum time
        // would only start counting once the other two were ready.
        if (Elapse(ref _loadingTime, LoadingDuration) && _isShadersLoaded && _canLoadMainScene)
            LoadComplete();

        if (_isLoadShaders && Elapse(ref _loadShadersTime, ShadersDelay))
        {
            // Lowering the flag makes this a one-time step, since a finished clock keeps reporting
            // true.
            _isLoadShaders = false;
            ShadersLoader.LoadShaders(ShadersLoaded);
        }

        if (_isLoadTW && Elapse(ref _loadTWTime, TWDelay))
        {
            TwObject.SetActive(true);
            _isLoadTW = false;
            _canLoadMainScene = true;
        }
    }

    private void InitializationComplete() => _isLoadTW = _isLoadShaders = true;

    private void ShadersLoaded() => _isShadersLoaded = true;

    private void LoadComplete()
    {
        _isLoading = false;
        World.Current.Scenes.Load(MainSceneIndex);
    }

    /// <summary>
    /// Min returns the duration itself once reached, so the exact comparison holds. With a duration
    /// of 0.5 and frames of 0.3, the clock reads 0.3 (false), then 0.5 (true).
    /// </summary>
    private static bool Elapse(ref float clock, float duration) =>
        (clock = MathF.Min(clock + Time.Delta, duration)) == duration;
}
