using Overpaint.Engine.Input;
using Overpaint.Engine.Navigation;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.Rollers;

namespace Playtest;

/// <summary>
/// Plays the player as a person would, with keys and pointer only. Steer, Aim, Fire and Swim set the hands for the next
/// step; WalkTo, Shoot and Fight run the game until they are done.
/// </summary>
public sealed class Autopilot(Driver driver)
{
    private const float FightRange = 22;
    private const float KeepAway = 11;
    private const float ChargeTime = 0.6f;
    private const float RepressTime = 0.1f;

    /// <summary>The sine of 22.5 degrees: eight directions, evenly shared.</summary>
    private const float KeyThreshold = 0.383f;
    private const float CornerReach = 0.8f;

    /// <summary>What a drop that only bots take costs the player's search, for each unit of its length.</summary>
    private const float BotsOnlyCost = 10_000;

    private readonly HashSet<Key> _heldKeys = [];
    private readonly NavigationPath _path = new();
    private (NavigationMesh Mesh, PathFinder Finder)? _map;
    private CharacterContainer? _characters;
    private Vector2 _pointer;
    private float? _pressedAt;

    public Player Player { get; } = driver.Find<Player>();
    public Vector3 Position => Player.Node.Position;

    /// <summary>How near a target may come before the player backs away from it; none by default.</summary>
    public float HoldOff { get; set; }

    /// <summary>Where the pointer was last put, in window pixels.</summary>
    public Vector2 Pointer => _pointer;

    /// <summary>Whether the player stands in the arena and answers to the controls.</summary>
    public bool IsPlaying => Player.IsAlive && Player.PlayerMover.PlayerInputData.Node.IsActive;

    /// <summary>Holds the keys nearest to a direction in the world; zero lets go of them.</summary>
    public void Steer(Vector3 direction)
    {
        var stick = PlayerInputData.ToStick(direction).Normalized;
        Hold(Key.D, stick.X > KeyThreshold);
        Hold(Key.A, stick.X < -KeyThreshold);
        Hold(Key.W, stick.Y > KeyThreshold);
        Hold(Key.S, stick.Y < -KeyThreshold);
    }

    /// <summary>Steers along the navigation mesh toward a point, and returns the way it is heading.</summary>
    public Vector3 SteerToward(Vector3 goal)
    {
        var heading = (NextCorner(goal) - Position).IgnoreY().Normalized;
        Steer(heading);
        return heading;
    }

    public void Swim(bool swim) => Hold(Key.Space, swim);

    /// <summary>Points at a place on the floor, or as near to it as the window and the HUD's buttons allow.</summary>
    public void Aim(Vector3 point)
    {
        var camera = CamerasController.Cameras.LevelCamera;
        if (Player.Weapon is not Launcher)
            point.Y = Position.Y + FightKeyboard.GunHeight;

        var from = Position with { Y = point.Y };
        for (var share = 1f; share > 0.05f; share *= 0.85f)
        {
            _pointer = camera.WorldToScreen(Vector3.Lerp(from, point, share)).XY;
            var isInWindow = _pointer is { X: > 0, Y: > 0 } && _pointer.X < Screen.Width && _pointer.Y < Screen.Height;
            if (isInWindow && (Ui.HitTest(_pointer) is not { } hit || hit.Get<JoyTest>() is not null))
                break;
        }
        driver.World.Input.MoveMouse(_pointer);
    }

    /// <summary>Holds or lets go of the left button.</summary>
    public void Fire(bool fire)
    {
        if (fire == _pressedAt.HasValue)
            return;

        _pressedAt = fire ? Time.Now : null;
        driver.World.Input.SetMouseButton(MouseButton.Left, fire, _pointer);
    }

    /// <summary>Aims and works the trigger as the weapon needs: held down, or drawn and released.</summary>
    public void FireAt(Vector3 point)
    {
        Aim(point);
        var heldFor = Time.Now - _pressedAt;
        var isCharged = Player.Weapon is ChargedWeapon && Player.WeaponRecharge.IsRecharged && heldFor > ChargeTime;
        var isLost = heldFor > ChargeTime && !Player.PlayerMover.PlayerInputData.IsRotate;

        // A held gun that comes back from a dive or a respawn waits for a fresh press, as a thumb would give it.
        var weapon = Player.Weapon;
        var isIdle =
            weapon is not (ChargedWeapon or PaintRoller)
            && weapon.IsActivated
            && !weapon.IsShooting
            && heldFor > RepressTime;
        Fire(!isCharged && !isLost && !isIdle);
    }

    /// <summary>The right button: a tap on the aim stick.</summary>
    public void Tap()
    {
        Aim(Position + Player.Node.Forward * KeepAway);
        driver.Click(_pointer, MouseButton.Right);
    }

    public void LetGo()
    {
        Steer(Vector3.Zero);
        Swim(false);
        Fire(false);
    }

    /// <summary>Walks to a point, perhaps painting the way or swimming it. False if it died or ran out of time.</summary>
    public bool WalkTo(Vector3 goal, float within = 1.5f, float seconds = 30, bool paint = false, bool swim = false) =>
        Play(
            () => DistanceTo(goal) <= within,
            seconds,
            () =>
            {
                var heading = SteerToward(goal);
                Swim(swim);
                if (paint)
                    FireAt(Position + heading * KeepAway);
            }
        );

    /// <summary>Closes in on a target and fires until the condition holds. False if it died or ran out of time.</summary>
    public bool Shoot(ITargetable target, Func<bool> until, float seconds = 20, float range = KeepAway) =>
        Play(until, seconds, () => Engage(target, range));

    /// <summary>
    /// Hunts enemies, through deaths and respawns, until the condition holds, firing from about
    /// <paramref name="range"/> away. False if time ran out.
    /// </summary>
    public bool Fight(Func<bool> until, float seconds, float range = KeepAway)
    {
        for (var end = Time.Now + seconds; !until() && Time.Now < end; driver.Step())
        {
            if (IsPlaying)
                FightOnce(range);
            else
                LetGo();
        }
        LetGo();
        return until();
    }

    /// <summary>Sets the hands for one step of fighting: at the nearest enemy, painting the way there.</summary>
    /// <param name="team">Only this team's characters, when given and any of them is in the arena.</param>
    public void FightOnce(float range = KeepAway, Team? team = null)
    {
        if ((team is { } only ? NearestEnemy(only) ?? NearestEnemy() : NearestEnemy()) is not { } enemy)
        {
            LetGo();
            return;
        }

        var isClose = DistanceTo(enemy.GetTargetPosition()) < MathF.Max(FightRange, range + 4) && CanSee(enemy);
        Swim(!isClose && Player.CharacterHealt.IsInjured);
        if (isClose)
            Engage(enemy, range);
        else
            FireAt(Position + SteerToward(enemy.GetTargetPosition()) * KeepAway);
    }

    public Character? NearestEnemy(Team? team = null) =>
        Characters()
            .Node.Children.Select(node => node.Get<Character>())
            .Where(character =>
                character is { IsAlive: true }
                && character.Team != Player.Team
                && (team is null || character.Team == team)
            )
            .MinBy(character => DistanceTo(character!.GetTargetPosition()));

    public bool NearestEnemyWithin(float distance) =>
        NearestEnemy() is { } enemy && DistanceTo(enemy.GetTargetPosition()) < distance;

    public float NearestTeammateDistance() =>
        Characters()
            .Node.Children.Select(node => node.Get<Character>())
            .Where(character => character is { IsAlive: true } && character != Player && character.Team == Player.Team)
            .Select(character => DistanceTo(character!.Node.Position))
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    public float DistanceTo(Vector3 point) => (point - Position).IgnoreY().Length();

    // Looking through the whole scene costs more than a step of the game, so the roster's container is kept.
    private CharacterContainer Characters()
    {
        if (_characters is not { Node.IsActive: true } characters || !characters.Node.Scene.IsLoaded)
            _characters = characters = driver.Find<CharacterContainer>();
        return characters;
    }

    private void Engage(ITargetable target, float range)
    {
        var point = target.GetTargetPosition();
        var isBlocked = target is Character && !CanSee(target);
        if (DistanceTo(point) > range || isBlocked)
            SteerToward(point);
        else if (DistanceTo(point) < HoldOff)
            Steer((Position - point).IgnoreY().Normalized);
        else
            Steer(Vector3.Zero);
        FireAt(point);
    }

    private bool CanSee(ITargetable target) =>
        TargetAIController.Current.IsReached(Position, target.GetTargetPosition());

    private bool Play(Func<bool> until, float seconds, Action hands)
    {
        for (var end = Time.Now + seconds; !until() && IsPlaying && Time.Now < end; driver.Step())
            hands();
        var isDone = until();
        LetGo();
        driver.Step();
        return isDone;
    }

    private Vector3 NextCorner(Vector3 goal)
    {
        if (Navigator.Mesh is not { } mesh)
            return goal;
        if (_map?.Mesh != mesh)
            _map = (mesh, new PathFinder(mesh));
        FindOnFoot(_map.Value.Mesh, _map.Value.Finder, goal);

        for (var i = 1; i < _path.CornerCount; i++)
        {
            if (DistanceTo(_path[i]) > CornerReach)
                return _path[i];
        }
        return goal;
    }

    /// <summary>
    /// Finds a way that a player can walk. Bots are carried down the jump-down links, which a player cannot follow, so
    /// the search prices them out for this one call and hands the bots back the costs they set.
    /// </summary>
    private void FindOnFoot(NavigationMesh mesh, PathFinder finder, Vector3 goal)
    {
        var links = mesh.Links;
        Span<float> costs = stackalloc float[links.Count];
        for (var i = 0; i < links.Count; i++)
        {
            costs[i] = links[i].CostOverride;
            if (links[i].Area == AgentController.JumpDownArea)
                links[i].CostOverride = BotsOnlyCost;
        }
        try
        {
            finder.Find(Position, goal, _path);
        }
        finally
        {
            for (var i = 0; i < links.Count; i++)
                links[i].CostOverride = costs[i];
        }
    }

    private void Hold(Key key, bool down)
    {
        if (down ? _heldKeys.Add(key) : _heldKeys.Remove(key))
            driver.SetKey(key, down);
    }
}
