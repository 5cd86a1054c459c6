using Overpaint.Engine.Physics;
using Overpaint.Game.Characters.Controls;

namespace Overpaint.Game.Characters.Players;

/// <summary>The player's swim: fast, healing, and low enough to pass under a swim wall.</summary>
public sealed class PlayerSwimmer : Swimmer
{
    private const int HealStep = 6;

    private Player _player = null!;
    private float _healRate;
    private float _healTime;
    private bool _isBlockSwim;

    public required float SwimSpeed { get; init; }

    /// <summary>Heals a second.</summary>
    public required float HealAmount { get; init; }
    public required CapsuleController CharacterController { get; init; }
    public PlayerInputData PlayerInputData { get; set; } = null!;

    /// <summary>Under a swim wall there is no room to stand up, so the swim cannot end.</summary>
    public bool IsBlockSwim => _isBlockSwim;

    public void Init(Player player)
    {
        Bind(_player = player);
        _healRate = 1 / HealAmount;
        SetDefaultScale();
    }

    protected override void OnUpdate()
    {
        if (!IsSwim)
            return;

        CountSwimTime();
        HealCharacter();
        _player.PlayerMover.AddPosition(PlayerInputData.ToWorld(PlayerInputData.MoveValue) * (Time.Delta * SwimSpeed));
        PlaySplash();
        DrawWaves();
    }

    // A player who dies beside a swim wall never walks out of its trigger, and would be held in the next swim for good.
    protected override void OnDisable() => _isBlockSwim = false;

    public override bool CanSwim() => PlayerInputData.IsMove && PlayerInputData.IsSwim && base.CanSwim();

    public void BlockSwim(bool block)
    {
        _isBlockSwim = block;
        if (!block)
            SetDefaultScale();
        else if (IsSwim)
            SetUnderSwimScale();
    }

    public void SetDefaultScale() => SetCapsule(centreHeight: 2.16f, radius: 1.5f, height: 4.66f);

    public void SetUnderSwimScale() => SetCapsule(centreHeight: 0.547f, radius: 0.5f, height: 1.18f);

    public override void StartSwim()
    {
        if (_isBlockSwim)
            SetUnderSwimScale();
        SoundController.Sounds.PlaySwimSound();
        base.StartSwim();
        _healTime = Time.Now + _healRate;
        DrawWaves();
    }

    public override void StopSwim()
    {
        SoundController.Sounds.StopSwimSound();
        base.StopSwim();
        SetDefaultScale();
    }

    public void HealCharacter()
    {
        if (Time.Now < _healTime)
            return;

        _player.HealCharacter(HealStep);
        _healTime = Time.Now + _healRate;
    }

    private void SetCapsule(float centreHeight, float radius, float height)
    {
        CharacterController.Centre = new Vector3(0, centreHeight, 0);
        CharacterController.Radius = radius;
        CharacterController.Height = height;
    }
}
