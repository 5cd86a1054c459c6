/*
 * Animates a volley of cups, one for each child node. Shoot waits, then StartFlight resets the
 * cups and sends them out from this node. From there Move takes each cup through its stages once
 * per physics step: it grows, brakes to a stop, flies to MoveTo, pops and hides. Speed and
 * LerpTime tell the stages apart, while two flags shared by the volley keep the take-off sound and
 * the delivery callback to one each.
 */
using Overpaint.Game.Core;
using Overpaint.Game.Core.Sound;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>The cups that spring out on the menu after a match and fly into the hero-way bar.</summary>
public sealed class CupParticles : Component
{
    private const float ShootDelay = 0.5f;
    private const float Braking = 300;
    private const float FlyRate = 3;
    private const float PopStart = 1.1f;
    private const float HideAt = 1.5f;
    private const float ShineEnd = 250;
    private const float ShineStart = -300;

    private CupPhysic[] _cupPhysics = [];
    private float _pitch = 1;
    private bool _isFinishActionInvoked;
    private bool _isFlying;

    public required Node MoveTo { get; init; }
    public required float ShineSpeed { get; init; }

    /// <summary>The first cup to arrive completes the delivery; the flag says whether to fill fast.</summary>
    public Action<bool>? OnCoinFinishFly { get; set; }

    /// <summary>
    /// Still false during the half-second delay after Shoot; turns false again when the last cup
    /// has hidden.
    /// </summary>
    public bool IsShooting => Array.Exists(_cupPhysics, cup => cup.IsMoving);

    protected override void OnCreate()
    {
        _cupPhysics = new CupPhysic[Node.Children.Count];
        for (var i = 0; i < _cupPhysics.Length; i++)
        {
            var cup = Node.Children[i];
            // Drawn once, so a cup leaves in the same direction in each volley. A point almost at
            // the centre gives no direction, because normalizing a zero vector yields NaN.
            var direction = Rng.Decor.InsideUnitCircle;
            _cupPhysics[i] = new CupPhysic
            {
                Cup = cup,
                Direction = direction.Length() < 0.00001f ? Vector3.Zero : new Vector3(Vector2.Normalize(direction), 0),
                DefaultScale = cup.LocalScale,
                RandomRotation = Rng.Decor.Range(-1, 1),
            };
            cup.SetActive(false);
        }
    }

    public void Shoot() => CallAfter(StartFlight, ShootDelay);

    protected override void OnPhysicsStep()
    {
        var dt = Time.StepLength;
        foreach (var cup in _cupPhysics)
            Move(cup, dt);
    }

    private void StartFlight()
    {
        foreach (var cup in _cupPhysics)
        {
            cup.Cup.Position = Node.Position;
            // The random speed also spreads out the take-offs: braking at 300 per second stops a
            // cup after about 0.47 seconds from 140 and 0.73 from 220.
            cup.Speed = Rng.Decor.Range(140, 220);
            cup.LerpTime = 0;
            cup.TweenTime = 0;
            cup.Cup.SetActive(true);
            (cup.IsGoSmall, cup.IsMoving, cup.IsTweening) = (false, true, true);
        }
        SoundController.Sounds?.PlayCupAppear();
        _pitch = 1;
        _isFinishActionInvoked = _isFlying = false;
    }

    private void Move(CupPhysic cup, float dt)
    {
        if (cup.IsTweening)
        {
            // Growing takes about 0.29 seconds, so it is over before the earliest cup stops and
            // does not compete with the scaling of the pop.
            cup.TweenTime += dt * 3.5f;
            cup.Cup.LocalScale = cup.DefaultScale * KTween.OutBack(cup.TweenTime, 5);
            cup.IsTweening = cup.TweenTime <= 1;
        }
        if (!cup.IsMoving)
            return;

        cup.Cup.Position += cup.Direction * dt * cup.Speed;
        // Must end at exactly 0, since the checks below take a speed above 0 to mean that the cup
        // is still springing out.
        cup.Speed = MathF.Max(cup.Speed - Braking * dt, 0);
        if (cup.Speed > 0)
            cup.Cup.LocalRotation *= Quaternion.AngleAxis(cup.RandomRotation * cup.Speed * dt, Vector3.UnitZ);
        if (cup.Cup.Children.Count > 0)
        {
            var shine = cup.Cup.Children[0];
            // ShineSpeed is a distance per physics step, not per second. Past 250 the shine starts
            // again from -300.
            shine.LocalPosition += new Vector3(ShineSpeed, 0, 0);
            if (shine.LocalPosition.X > ShineEnd)
                shine.LocalPosition = new Vector3(ShineStart, 0, 0);
        }
        if (cup.Speed > 0)
            return;

        // LerpTime is 0 just on the first step of the flight, when the place where the cup stopped
        // is recorded as the start.
        if (cup.LerpTime == 0)
        {
            if (!_isFlying)
                SoundController.Sounds?.PlayCupFly();
            _isFlying = true;
            (cup.StartPosition, cup.StartRotation) = (cup.Cup.Position, cup.Cup.Rotation);
        }
        cup.LerpTime += dt * FlyRate;
        var t = Scalar.Clamp01(cup.LerpTime);
        // The target is read at each step, so the cup follows MoveTo if it moves. At FlyRate 3 the
        // flight takes a third of a second, and the clamp holds the cup on the target afterwards.
        cup.Cup.Position = Vector3.Lerp(cup.StartPosition, MoveTo.Position, t);
        cup.Cup.Rotation = Quaternion.Slerp(cup.StartRotation, Quaternion.Identity, t);
        if (cup.LerpTime >= 1 && !_isFinishActionInvoked)
        {
            // Set before the call and cleared in StartFlight, so later cups of the same volley do
            // not deliver again.
            _isFinishActionInvoked = true;
            OnCoinFinishFly?.Invoke(false);
        }
        if (cup.LerpTime >= PopStart)
        {
            // The cup jumps to 1.4 at LerpTime 1.1 and shrinks to about 0.28 by 1.5, when it is
            // hidden.
            cup.Cup.LocalScale = Vector3.One * 1.4f * MathF.Max(1 - 2 * MathF.Min(cup.LerpTime - PopStart, 1), 0);
            if (!cup.IsGoSmall)
            {
                cup.IsGoSmall = true;
                SoundController.Sounds?.PlayCupHide(_pitch);
                // Each cup that hides raises the pitch for the next: 1, 1.01, 1.02 and so on.
                _pitch += 0.01f;
            }
        }
        if (cup.LerpTime >= HideAt)
        {
            cup.Cup.SetActive(false);
            cup.IsMoving = false;
        }
    }

    private sealed class CupPhysic
    {
        public required Node Cup { get; init; }
        public Vector3 Direction { get; init; }
        public Vector3 DefaultScale { get; init; }
        public float RandomRotation { get; init; }
        public float TweenTime { get; set; }
        public Vector3 StartPosition { get; set; }
        public Quaternion StartRotation { get; set; }
        public float Speed { get; set; }
        public float LerpTime { get; set; }
        public bool IsGoSmall { get; set; }
        public bool IsMoving { get; set; }
        public bool IsTweening { get; set; }
    }
}
