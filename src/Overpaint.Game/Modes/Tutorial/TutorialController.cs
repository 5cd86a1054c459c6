/*
 * Leads the player through five stages in a fixed order, where the end of each one opens the next.
 * OnUpdate polls the flags of the current stage for whatever depends on position or time, while
 * the deaths of bots and the tower come in from outside through BotKilled and FillTowerDone. Each
 * stage swaps the hints and reports its start and finish under running numbers, 1 to 10. The
 * callbacks, the player and the input data have to be set before StartTutorial, which reports the
 * first stage at once.
 */
using Overpaint.Engine.Physics;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Paint;
using Overpaint.Game.UI.Hints;

namespace Overpaint.Game.Modes.Tutorial;

/// <summary>The tutorial's stages: run, fight, swim under the pipe, fill the turret, burst the tower.</summary>
/// <remarks>The coordinates here are those of the tutorial level, which runs toward −x.</remarks>
public sealed class TutorialController : Component
{
    private const float FloorHeight = 4.48f;
    private const float RunFinishX = 50f;
    private const float SwimFinishX = 7.85f;
    private const float MoveHintDelay = 0.5f;
    private const float BridgeLowHeight = -2.32f;
    /// <summary>
    /// Added to BridgeLowHeight, so the bridge comes to rest at -2.32 + 5.69 = 3.37.
    /// </summary>
    private const float BridgeRise = 5.69f;
    /// <summary>
    /// Progress per second: at 0.5 the count from 0 to 1 takes two seconds.
    /// </summary>
    private const float FinalDelaySpeed = 0.5f;
    private const float SlowestTimeScale = 0.1f;
    /// <summary>
    /// Change of the time scale per unscaled second, so going from 1 down to 0.1 takes 0.9 / 2 =
    /// 0.45 seconds.
    /// </summary>
    private const float TimeScaleSpeed = 2f;
    private const float LaneStampRadius = 4f;

    /// <summary>
    /// Centres as x and z. They run from x = 14.81 to 5.44, so the paint reaches past SwimFinishX,
    /// where the swim may end.
    /// </summary>
    private static readonly (float X, float Z)[] LaneStamps =
    [
        (10.17f, -6.05f),
        (10.17f, -1.47f),
        (13.88f, -1.47f),
        (13.88f, -6.03f),
        (5.44f, -6.73f),
        (5.44f, -1.14f),
        (6.32f, -4.19f),
        (14.81f, -4.19f),
    ];

    private bool _run;
    private bool _swim;
    private bool _liftBridge;
    private bool _delay;
    private bool _slowMotion;
    private bool _moveHintEnable;
    /// <summary>
    /// Holds only 0 or 1: it tells the first death from later ones and is not a tally.
    /// </summary>
    private int _botKilled;
    /// <summary>
    /// Progress from 0 to 1, shared by the bridge lift and the closing delay, which must therefore
    /// not run together.
    /// </summary>
    private float _time;
    private float _idleTime;

    private Player _player = null!;
    private PlayerInputData _playerInputData = null!;
    private TutorialUI? _tutorialUI;
    private Action<string, int>? _onStageStarted;
    private Action<string, int>? _onStageFinished;
    private Action? _onTutorialDone;

    public required SwimWall SwimWall { get; init; }

    /// <summary>Keeps the player off the gap until the bridge is up.</summary>
    public required Collider BridgeCollider { get; init; }
    public required Node BridgeTransform { get; init; }
    public required Node ArrowTransform { get; init; }

    /// <summary>The floor under the pipe.</summary>
    public required PaintablePlatform PaintablePlatform { get; init; }
    public required Hint MoveHint { get; init; }
    public required Hint FightHint { get; init; }
    public required Hint SwimHint { get; init; }
    public required Hint FillTurretHint { get; init; }
    public required Hint FillTowerHint { get; init; }

    /// <summary>The screen's tutorial layer, for the scene's own cues.</summary>
    public TutorialUI? TutorialUI => _tutorialUI;

    protected override void OnUpdate()
    {
        if (_run)
            Run();
        // Crossing the line is not enough: at x = 7 a player who is still swimming keeps the stage
        // open until he surfaces.
        if (_swim && _player.GetTargetPosition().X < SwimFinishX && !_player.PlayerSwimmer.IsSwim)
            SwimDone();
        if (_liftBridge)
            LiftBridge();
        if (_delay)
            WaitForFinish();

        var timeScale = _slowMotion ? SlowestTimeScale : 1f;
        // Stepped by unscaled time, so a slowed clock does not also slow its own recovery.
        Time.Scale = Scalar.MoveTowards(Time.Scale, timeScale, TimeScaleSpeed * Time.UnscaledDelta);
    }

    /// <summary>
    /// Replaces any earlier pair. An unset callback is skipped silently, so step 1 would go
    /// unreported if this came after StartTutorial.
    /// </summary>
    public void OnStageChanged(Action<string, int> onStageStarted, Action<string, int> onStageFinished) =>
        (_onStageStarted, _onStageFinished) = (onStageStarted, onStageFinished);

    public void OnTutorialDone(Action action) => _onTutorialDone = action;

    public void SetTutorialUI(TutorialUI tutorialUI) => _tutorialUI = tutorialUI;

    /// <summary>
    /// Run reads the player's position without a null check, so this has to come before the first
    /// update after StartTutorial.
    /// </summary>
    public void SetPlayer(Player player)
    {
        _player = player;
        SwimWall.SetPlayer(player);
    }

    public void SetPlayerInputData(PlayerInputData playerInputData)
    {
        _playerInputData = playerInputData;
        SwimWall.SetPlayerInputData(playerInputData);
    }

    public void StartTutorial()
    {
        _run = true;
        _botKilled = 0;
        _time = _idleTime = 0f;
        SwimWall.EnableSwim(false);
        SetBridgeHeight(BridgeLowHeight);
        _onStageStarted?.Invoke("move_player", 1);
        _playerInputData.EnableMoveHint(true);
    }

    /// <summary>The first death ends the fight; the next is the turret's victim.</summary>
    public void BotKilled()
    {
        if (_botKilled == 0)
        {
            _botKilled = 1;
            FightDone();
        }
        else
        {
            FillTurretDone();
        }
    }

    public void TowerKilled() => FillTowerDone();

    public void FillTowerDone()
    {
        FillTowerHint.Enable = false;
        // The bridge lift left this at 1; without the reset the delay would end on its first
        // update.
        _time = 0f;
        _delay = true;
        _onStageFinished?.Invoke("fill_tower", 10);
    }

    /// <summary>
    /// Only sets the target; OnUpdate eases the time scale toward it, and it holds until
    /// DisableSlowMotion.
    /// </summary>
    public void EnableSlowMotion() => _slowMotion = true;

    public void DisableSlowMotion() => _slowMotion = false;

    public void ShowArrowOnPipe() => ShowArrow(new(10.417f, 4.52f, -4.32f), pitch: 90f, scale: 1.4f);

    public void ShowArrowOnBot1() => ShowArrow(new(21.65f, 12.24f, -3.68f));

    public void ShowArrowOnTower() => ShowArrow(new(-53.3f, 13.63f, -4.13f));

    public void ShowArrowOnTurret() => ShowArrow(new(-15.07f, 12.92f, -4.32f));

    public void HideArrow() => ArrowTransform.SetActive(false);

    private void Run()
    {
        if (!_moveHintEnable)
        {
            // Counts time since the start, whether or not the player moves. Min lands exactly on
            // the limit, which is what lets the equality test below succeed.
            _idleTime = MathF.Min(_idleTime + Time.Delta, MoveHintDelay);
            if (_idleTime == MoveHintDelay)
                MoveHint.Enable = _moveHintEnable = true;
        }

        // The level runs toward smaller x, so "less than" means past the line. Testing this after
        // the hint means that a hint switched on in this same update is switched off again.
        if (_player.GetTargetPosition().X < RunFinishX)
        {
            RunDone();
            MoveHint.Enable = false;
        }
    }

    private void RunDone()
    {
        // Cleared so that the next update does not finish the stage and report it again.
        _run = false;
        _playerInputData.EnableMoveHint(false);
        _playerInputData.EnableRotateHint(true);
        FightHint.Enable = true;
        _onStageFinished?.Invoke("move_player", 2);
        _onStageStarted?.Invoke("kill_enemy", 3);
        // The floor is painted a whole stage early, before FightDone opens the swim wall.
        PaintUnderPipe();
    }

    private void FightDone()
    {
        ShowArrowOnPipe();
        _playerInputData.EnableRotateHint(false);
        _playerInputData.EnableSwimHint(true);
        _playerInputData.EnableMoveHint(true);
        FightHint.Enable = false;
        SwimHint.Enable = true;
        // From here OnUpdate watches for the far side of the pipe.
        _swim = true;
        SwimWall.EnableSwim(true);
        _onStageFinished?.Invoke("kill_enemy", 4);
        _onStageStarted?.Invoke("swim", 5);
    }

    private void SwimDone()
    {
        _playerInputData.EnableSwimHint(false);
        _playerInputData.EnableMoveHint(false);
        _playerInputData.EnableRotateHint(true);
        SwimHint.Enable = false;
        HideArrow();
        FillTurretHint.Enable = true;
        _swim = false;
        _onStageFinished?.Invoke("swim", 6);
        _onStageStarted?.Invoke("fill_turret", 7);
    }

    private void FillTurretDone()
    {
        _playerInputData.EnableRotateHint(false);
        FillTurretHint.Enable = false;
        // The stage is not reported as finished yet: step 8 waits for LiftBridgeDone, so its time
        // includes the one-second lift.
        _liftBridge = true;
    }

    private void LiftBridge()
    {
        _time = MathF.Min(_time + Time.Delta, 1f);
        // Eased, so the bridge rises fast and then settles: with a sine ease, half the time gives
        // about 0.707 of the rise, a height of about 1.70. The clamp keeps it from overshooting.
        SetBridgeHeight(BridgeLowHeight + BridgeRise * Scalar.Clamp01(KTween.OutSine(_time)));
        if (_time == 1f)
            LiftBridgeDone();
    }

    private void LiftBridgeDone()
    {
        FillTowerHint.Enable = true;
        _liftBridge = false;
        // Opened only now, with the bridge at full height, so the player cannot step onto the gap
        // during the lift.
        BridgeCollider.Enabled = false;
        _onStageFinished?.Invoke("fill_turret", 8);
        _onStageStarted?.Invoke("fill_tower", 9);
    }

    private void WaitForFinish()
    {
        _time = MathF.Min(_time + FinalDelaySpeed * Time.Delta, 1f);
        if (_time == 1f)
            TutorialDone();
    }

    private void TutorialDone()
    {
        // Cleared before the callback, which tears the level down, so that the end is announced
        // once.
        _delay = false;
        _onTutorialDone?.Invoke();
    }

    private void PaintUnderPipe()
    {
        foreach (var (x, z) in LaneStamps)
        {
            var point = new Vector3(x, FloorHeight, z);
            PaintablePlatform.DrawByPistol(Team.Team1, point, point, LaneStampRadius);
        }
    }

    // The world's x and z go into a local position, so the bridge's parent must not be offset along them.
    private void SetBridgeHeight(float height) =>
        BridgeTransform.LocalPosition = BridgeTransform.Position with { Y = height };

    /// <summary>
    /// There is one arrow node, so each call moves it. Pitch and scale are written every time,
    /// which keeps the pipe's 90 degrees and 1.4 from carrying over to the next target.
    /// </summary>
    private void ShowArrow(Vector3 position, float pitch = 0f, float scale = 1f)
    {
        ArrowTransform.Position = position;
        ArrowTransform.EulerAngles = new Vector3(pitch, 90f, 0f);
        ArrowTransform.LocalScale = new Vector3(scale);
        ArrowTransform.SetActive(true);
    }
}
