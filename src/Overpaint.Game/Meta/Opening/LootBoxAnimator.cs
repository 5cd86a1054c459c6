/*
 * Runs the opening of the LootBox on the same node, driven by that box's events and by the events
 * of its "Open" clip. BoxStarted resets the stage and plays the clip, LootsDrawn loads the cards,
 * and the clip then calls LootBoxFall and Explode. A short delay after the burst, ShowCard starts
 * either the CardShooter or the roulette, depending on _isSpinAnim.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.Particles;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Opening.Reveal;
using Overpaint.Game.Meta.Opening.Roulette;
using Overpaint.Game.Meta.Opening.Stage;

namespace Overpaint.Game.Meta.Opening;

/// <summary>
/// A box's show: it drops in, lands with a shake, bursts, and hands over to the cards or to the roulette.
/// </summary>
public sealed class LootBoxAnimator : Component
{
    public const string Open = "Open";
    public const string CameraShake = "CameraShake";
    private const float CardDelay = 0.12f;
    private const float WallSpeed = 15;

    private Vector3[] _extendBoxesStartPositions = [];
    private bool _wallMove;
    private bool _isSpinAnim;

    public required CardShooter ShootCard { get; init; }
    public SpinInitializer? SpinInitializer { get; init; }
    public required ClipPlayer CameraAnimation { get; init; }
    public ParticleEmitter? Smoke { get; init; }
    public FrameMeshAnimator? FrameMeshAnimator { get; init; }

    /// <summary>The wall pieces that fly apart, each along its own direction.</summary>
    public required ExtendBox[] ExtendBoxes { get; init; }
    public required Node[] ItemsToHide { get; init; }

    /// <summary>The box's own clip "Open", whose events call the landing and the burst.</summary>
    public required ClipPlayer Animator { get; init; }

    public bool IsSpinAnim => _isSpinAnim;
    public bool IsWallMoving => _wallMove;

    protected override void OnCreate()
    {
        // The authored places are stored before a burst can move the pieces; ShowBox needs them to
        // rebuild the box.
        _extendBoxesStartPositions = Array.ConvertAll(ExtendBoxes, box => box.Node.LocalPosition);
        var box = Node.Require<LootBox>();
        box.BoxStarted += StartAnimation;
        box.LootsDrawn += OnLootsDrawn;
        if (box is SkinLootbox cloth)
            cloth.RouletteLootChosen += OnRouletteLoot;
    }

    protected override void OnPhysicsStep()
    {
        if (!_wallMove)
            return;
        // A direction of length 1 with a step of 0.02 moves a piece 0.02 * 15 = 0.3. The pieces
        // keep going until ShowBox clears _wallMove.
        foreach (var piece in ExtendBoxes)
            piece.Node.Position += piece.DirectionMove * Time.StepLength * WallSpeed;
    }

    public void StartAnimation()
    {
        // Cards are the default for each opening. Without this reset, a roulette opening would
        // leave its mode on for the next box; a RouletteLootChosen raised later switches it again.
        SetForCards();
        ShowBox();
        Animator.Play(Open);
    }

    public void ShowBox()
    {
        _wallMove = false;
        // Explode turned the clip player off, so it has to be on again before StartAnimation plays
        // "Open".
        Animator.Enabled = true;
        for (var i = 0; i < ExtendBoxes.Length; i++)
            ExtendBoxes[i].Node.LocalPosition = _extendBoxesStartPositions[i];
        foreach (var item in ItemsToHide)
            item.SetActive(true);
    }

    /// <summary>An event of "Open": the box lands.</summary>
    public void LootBoxFall()
    {
        CameraAnimation.Play(CameraShake);
        Smoke?.Play();
    }

    /// <summary>An event of "Open": the box bursts.</summary>
    public void Explode()
    {
        _wallMove = true;
        Animator.Enabled = false;
        CameraAnimation.Play(CameraShake);
        FrameMeshAnimator?.Play();
        // ShowCard reads the mode when the delay ends, so the choice between cards and roulette
        // can still change until then.
        CallAfter(ShowCard, CardDelay);
        foreach (var item in ItemsToHide)
            item.SetActive(false);
    }

    public void ShowCard()
    {
        if (!_isSpinAnim)
        {
            ShootCard.ShootCards();
            return;
        }
        // The roulette hangs under a parent node that may be hidden, so the parent is shown before
        // the spin starts.
        SpinInitializer?.Node.Parent?.SetActive(true);
        SpinInitializer?.StartAction();
    }

    public void SetForSpin() => _isSpinAnim = true;

    public void SetForCards() => _isSpinAnim = false;

    private void OnLootsDrawn(IReadOnlyList<LootSO> loots, IReadOnlyList<int> cards)
    {
        // One loot takes the single-card layout. Otherwise the lists are copied to arrays for the
        // three-card layout, which needs a loot and an amount for each of its cards.
        if (loots.Count == 1)
            ShootCard.SetLootsSO(loots[0], cards[0]);
        else
            ShootCard.SetLootsSO([.. loots], [.. cards]);
    }

    private void OnRouletteLoot(LootSO loot)
    {
        SetForSpin();
        SpinInitializer?.SetLootSOWhicWillBeSelected(loot);
    }
}
