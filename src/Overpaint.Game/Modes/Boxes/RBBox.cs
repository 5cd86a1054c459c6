/*
 * Takes hits until its health runs out, then breaks and tells its listeners. OnHitBox notes who
 * fired, asks for a flash and lowers RBBoxHealth; the hit that empties it runs BoxDestroyed, which
 * withdraws the crate as a target, swaps the full mesh for planks and raises OnDestroed. The
 * crate's own node stays active while the planks fly, and RBBrokenBox's callback switches it off
 * at the end.
 */
using Overpaint.Engine.Particles;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Modes.Poison;
using Overpaint.Game.Modes.Tokens;

namespace Overpaint.Game.Modes.Boxes;

/// <summary>A crate in Royal Battle that anyone can shoot open for a power token.</summary>
public sealed class RBBox : Component, ITargetable, IPoisonRenderer
{
    private Character? _lastHitOwner;

    public required Node StartDropPoint { get; init; }
    public required RBBoxFlasher RBBoxFlasher { get; init; }
    public required RBBoxHealth RBBoxHealth { get; init; }
    public required RBBrokenBox RBBrokenBox { get; init; }
    public required Node ShineVFX { get; init; }
    public required MeshRenderer FullBox { get; init; }
    public required Collider Collider { get; init; }
    public required ParticleEmitter Boom { get; init; }
    public required TokenDropPoint[] DropPoints { get; init; }

    public Action<RBBox>? OnDestroed { get; set; }

    public Vector3 DropPoint => StartDropPoint.Position;
    public Vector3 Forward => StartDropPoint.Forward;
    public bool IsLastHitByPlayer => _lastHitOwner is { IsPlayer: true };

    protected override void OnEnable()
    {
        RBBoxHealth.SetFull();
        RBBrokenBox.OnBrakingDone(OnLootBoxBroken);
    }

    public void OnHitBox(float damage, Character character)
    {
        // Hits that land after the break, while the node is still active, stop here, so one break
        // raises OnDestroed once and pays out once.
        if (!RBBoxHealth.IsAlive)
            return;

        // Stored before the damage, because a fatal hit raises OnDestroed within this call and
        // RBLootBoxController then reads IsLastHitByPlayer to credit the player.
        _lastHitOwner = character;
        RBBoxFlasher.Flash(withVibarate: false);
        if (!RBBoxHealth.DecreaseHealth(damage))
            BoxDestroyed();
    }

    public void OnLootBoxDestroyed(Action<RBBox> callback) => OnDestroed = callback;

    public MeshRenderer GetRenderer() => FullBox;

    public TargetType GetTargetType() => TargetType.RBLootBox;

    public void InitTarget(TargetType type) => throw new NotImplementedException();

    public Vector3 GetTargetPosition() => Node.Position;

    public Team GetTeam() => Team.Neutral;

    public Vector3 GetForward() => Node.Forward;

    public bool CanBeTargetForTeam(Team team) => true;

    public void TergetOfPlayer() { }

    public void UndoAsPlayerTarget() { }

    public Node GetTargetTransform() => Node;

    public bool IsPriorityTarget() => false;

    private void BoxDestroyed()
    {
        TargetAIController.Current.RemoveLootBox(this);
        BotAiController.Instance.RemoveTarget(this);
        Collider.Enabled = false;
        ShineVFX.SetActive(false);
        Boom.Play();
        if (CameraViewport.Main.IsPointInViewport(DropPoint))
            SoundController.Sounds.PlayDestroyLootBoxSound();

        FullBox.Node.SetActive(false);
        RBBrokenBox.ShowDestory();
        // Raised last, when the crate is already off both target lists and its collider is
        // disabled, so listeners meet a crate that is fully broken.
        OnDestroed?.Invoke(this);
    }

    private void OnLootBoxBroken() => Node.SetActive(false);
}
