/*
 * Gives menu events their clip and volume through PlaySound, so the levels here are scaled by
 * Volume as well. A one-shot's speaker is free for reuse as soon as it falls silent. The roulette
 * loop is the exception: its speaker is kept, so that SetRouletteSpinningVolume can reach it while
 * it turns.
 */
using Overpaint.Engine.Audio;

namespace Overpaint.Game.Core.Sound;

// The sounds of menus, rewards and results. All are flat.
public sealed partial class SoundController
{
    private Speaker? _rouletteSpinning;

    public void PlayTabSound() => PlaySound(TabSound, 0.4f);

    public void PlaySlotSound() => PlaySound(SlotSound, 0.4f);

    public void PlayPurchaseSound() => PlaySound(PurchaseSound, 0.4f);

    public void PlayButtonSound() => PlaySound(ButtonSound, 0.4f);

    public void PlayLootBoxStart() => PlaySound(CardOpening, 0.4f);

    public void PlayLootboxSample() => PlaySound(LootboxSampleClip, 0.4f);

    public void PlayCardOpenSound() => PlaySound(CardOpening, 0.2f);

    public void PlayCardSelected() => PlaySound(CardOpening, 0.2f);

    public void PlaySoundController() => PlaySound(CardOpening, 0.2f);

    public void PlayCupAppear() => PlaySound(CupShow, 0.2f);

    public void PlayCupFly() => PlaySound(CupFly, 0.2f);

    public void PlayRevardPanelOpen() => PlaySound(CardShow, 0.2f);

    public void PlayOpponentConnectSound() => PlaySound(OpponentConnectSound, 0.6f);

    public void PlayVictirySound() => PlaySound(VictorySound, 1);

    public void PlayLoseSound() => PlaySound(LoseSound, 1);

    public void PlayRouletteArrowTrigger() => PlaySound(RouletteArrowTrigger, 0.7f, pitch: Rng.Decor.Range(0.8f, 1.1f));

    public void PlayCupHide(float pitch) => PlaySound(CupHide, 0.15f, pitch: pitch);

    public void StartRouletteSpiningSound()
    {
        // The spin is only ever turned down, never stopped, so an earlier one would hold its source for good.
        _rouletteSpinning?.Stop();
        // Starts at full level; the caller is expected to lower it through
        // SetRouletteSpinningVolume.
        _rouletteSpinning = PlaySound(RouletteSpining, 1, loop: true);
    }

    /// <summary>
    /// Sets the speaker's level outright, replacing the product with Volume that PlaySound set.
    /// Before the first spin it does nothing.
    /// </summary>
    public void SetRouletteSpinningVolume(float value) => _rouletteSpinning?.Volume = value;
}
