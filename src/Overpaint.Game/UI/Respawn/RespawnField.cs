/*
 * Shows the respawn screen while its counter runs. OnRespawnTimeEnd must be called before
 * StartRespawn, as it links the counter's end to this component.
 */
using Overpaint.Game.Services.Ads;

namespace Overpaint.Game.UI.Respawn;

/// <summary>The screen that a dead player waits on in a Team Brawl.</summary>
public sealed class RespawnField : Component
{
    private Action? _onRespawnTimeEnd;

    public required Node Background { get; init; }
    public required Node KillField { get; init; }
    public required RespawnCounter Counter { get; init; }
    public bool IsRespawning { get; private set; }

    public void OnRespawnTimeEnd(Action onRespawnTimeEnd)
    {
        _onRespawnTimeEnd = onRespawnTimeEnd;
        Counter.SetOnCountDone(RespawnTimeEnd);
    }

    public void StartRespawn(bool withAd)
    {
        ShowField(true);
        // The long count is used only when an ad is both wanted and ready; otherwise the short one
        // runs.
        if (withAd && AdManager.Ad.IsInterstitialReady())
            Counter.StartLargeCounter();
        else
            Counter.StartSmallCounter();
        IsRespawning = true;
    }

    /// <summary>
    /// Stops the count without running the callback.
    /// </summary>
    public void ForceStopRespawn()
    {
        if (!IsRespawning)
            return;

        Counter.DisabelCount();
        ShowField(false);
    }

    private void RespawnTimeEnd()
    {
        // The state and the screen are cleared first, so the callback finds the respawn already
        // over.
        IsRespawning = false;
        ShowField(false);
        _onRespawnTimeEnd?.Invoke();
    }

    private void ShowField(bool show)
    {
        Background.SetActive(show);
        KillField.SetActive(show);
    }
}
