/*
 * Checks the arena's towers and turrets as single objects built from their prefabs. The
 * constructor sets up the shared systems that they rely on, and NewTower and NewTurret make an
 * object that is ready to be hit or fired. Tower tests pour in paint as shares of the tower's
 * health and read back the layers, callbacks and effects. Turret tests work through the bullet
 * pool, the fill amount and a list of landings. Time passes only through the step calls, so what
 * is asserted without one must happen at once.
 */
using System.Globalization;
using System.Reflection;
using Overpaint.Content.Characters;
using Overpaint.Content.Materials;
using Overpaint.Content.Modes.Towers;
using Overpaint.Content.Modes.Turrets;
using Overpaint.Content.Sounds;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Paint;
using Overpaint.Game.Tests.Characters;

namespace Overpaint.Game.Tests.Modes;

/// <summary>Towers and turrets as the arena's prefabs build them, without a level around them.</summary>
public sealed class ArenaObjectTests : WorldTest
{
    /// <summary>
    /// Amounts and Colours are matched by index: Amounts[1] tells how much of the paint is shown in
    /// Colours[1].
    /// </summary>
    private static readonly PropertyId[] Amounts = PropertyId.Numbered("_Color", 4, "Amount");
    private static readonly PropertyId[] Colours = PropertyId.Numbered("_Color", 4);

    /// <summary>
    /// All of this comes before any tower or turret is made. The camera looks straight down at the
    /// origin, where the towers stand, and SetTargetIA provides the controller that tests reach as
    /// TargetAIController.Current.
    /// </summary>
    public ArenaObjectTests()
    {
        LayerMatrix.Apply();
        var root = new Node("Main");
        SoundBoard.Build(root);
        PaintBuilder.Build(root);
        var camera = root.Child("Camera", new(0, 60, 0));
        camera.LookAt(default);
        camera.Add(new CameraViewport { Camera = camera.Add(new Camera()) });
        ColorContainer.Instance.RanndomizeColors(false, useOldTeams: true);
        TargetAIController.SetTargetIA(GameMode.TeamBrawl);
    }

    [Fact]
    public void ALayerThatRunsDryLeavesNoOldAmountInTheSlotThatFallsFree()
    {
        var tower = NewTower(Team.Team1);
        var health = tower.Health;
        tower.TowerHitted(Team.Team2, null, 0.2f * health);
        tower.TowerHitted(Team.Team3, null, 0.2f * health);
        tower.TowerHitted(Team.Team1, null, 0.2f * health);

        // The layers go from 0.8 and 0.2 to 0.7, 0.1 and 0.2 for teams 1 to 3. The owner's last
        // hit takes 0.1 from each of the others, which empties Team2 and leaves 0.9 and 0.1. Team3
        // moves up into slot 1, so slot 2 must be cleared.
        var paint = tower.TowerPaint.Renderer.Properties;
        Assert.Equal([0.9f, 0.1f, 0, 0], Amounts.Select(slot => MathF.Round(paint.GetFloat(slot), 4)));
        Assert.Equal(ColorContainer.Instance.GetTowerColor(Team.Team3).R, paint.GetVector(Colours[1]).X);
        Assert.True(tower.IsAlive);
    }

    [Theory]
    [InlineData(false, "Team2 0.1", "Team1 0.9, Team2 0.1")]
    [InlineData(true, "Team2 0.1", "Team1 0.99, Team2 0.01")]
    [InlineData(false, "Team3 0.5, Team2 0.2", "Team1 0.4, Team2 0.2, Team3 0.4")]
    [InlineData(false, "Team2 0.3, Team3 0.2, Team1 1", "Team1 1")]
    public void EachHitPoursItsShareInAndTakesItEquallyFromTheOtherLayers(
        bool isPlayerTeam,
        string hits,
        string amounts
    )
    {
        // On the player's own tower an enemy hit counts for a tenth, so 0.1 pours in 0.01. In the
        // third row Team2's 0.2 takes 0.1 from each of two layers of 0.5. In the last, Team1's hit
        // of 1 asks more of the others than their 0.2 each, and the tower ends exactly full.
        var tower = NewTower(Team.Team1, isPlayerTeam);
        foreach (var (team, share) in Shares(hits))
            tower.TowerHitted(team, null, share * tower.Health);

        var expected = Shares(amounts).ToDictionary();
        // Teams left out of the expected list count as 0, so an unexpected layer fails too.
        foreach (var team in new[] { Team.Team1, Team.Team2, Team.Team3, Team.Team4 })
            Assert.Equal(expected.GetValueOrDefault(team), tower.TowerPaint.GetAmountOfTeam(team), 4);
    }

    [Fact]
    public void ATowerIsHurtOnceAndMendedOnceUntilItIsFullAgain()
    {
        var (injured, repaired) = (0, 0);
        var tower = TowerRig.Template.Instantiate<Tower>();
        tower.Init(_ => { }, _ => injured++, _ => repaired++);
        tower.ActivateTower(Team.Team1, isPlayerTeam: false);

        tower.TowerHitted(Team.Team2, null, 0.1f * tower.Health);
        tower.TowerHitted(Team.Team2, null, 0.1f * tower.Health);
        tower.TowerHitted(Team.Team1, null, 0.1f * tower.Health);
        // The second hit does not report an injury again. The owner's 0.1 only brings the tower
        // from 0.8 to 0.9, so it is not reported as repaired and is still a priority target.
        Assert.Equal((1, 0, true), (injured, repaired, tower.IsPriorityTarget()));

        tower.TowerHitted(Team.Team1, null, 0.5f * tower.Health);
        tower.TowerHitted(Team.Team1, null, 0.5f * tower.Health);
        // The first 0.5 fills the tower and reports the repair, and the second finds it full and
        // reports nothing. Only then can a new hit count as a fresh injury.
        Assert.Equal((1, 1, false), (injured, repaired, tower.IsPriorityTarget()));

        tower.TowerHitted(Team.Team2, null, 0.1f * tower.Health);
        Assert.Equal((2, 1), (injured, repaired));
    }

    [Fact]
    public void ADrainedTowerSplashesInTheEarlierOfTwoEqualColoursThenBurstsAndIsNobodysTarget()
    {
        var destroyed = 0;
        var tower = TowerRig.Template.Instantiate<Tower>();
        tower.Init(_ => destroyed++, _ => { }, _ => { });
        tower.ActivateTower(Team.Team1, isPlayerTeam: false);

        // Team2 holds 0.75, then Team3's 0.5 takes the last 0.25 of the owner's and leaves 0.5 to each.
        tower.TowerHitted(Team.Team2, null, 0.75f * tower.Health);
        tower.TowerHitted(Team.Team3, null, 0.5f * tower.Health);

        // Read before any step, because the splash takes its colour and the tower stops being
        // alive with the hit itself. The burst that calls destroyed comes later.
        var splash = tower.TowerDestroyer.Splash.Node.Require<MeshRenderer>().Material;
        var colour = ColorContainer.Instance.GetSplashColor(Team.Team2, false).Color;
        Assert.Equal(colour, splash.GetColor("_Color"));
        Assert.False(tower.IsAlive);

        StepSeconds(tower.TowerBlow.BlowToMaxDuration + 0.1f);
        // A hit on the burst tower must not report its destruction a second time.
        tower.TowerHitted(Team.Team1, null, tower.Health);
        Assert.Equal(1, destroyed);
        foreach (var team in new[] { Team.Team1, Team.Team2, Team.Team3, Team.Team4 })
            Assert.False(tower.CanBeTargetForTeam(team));
    }

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(1f, 1)]
    public void ATowerPlacedAgainAfterItsSwellOrBurstStandsWholeAndStaysUp(float seconds, int bursts)
    {
        var destroyed = 0;
        var tower = TowerRig.Template.Instantiate<Tower>();
        tower.Init(_ => destroyed++, _ => { }, _ => { });
        tower.ActivateTower(Team.Team1, isPlayerTeam: false);
        tower.TowerHitted(Team.Team2, null, tower.Health);
        // After 0.2 s the tower is still swelling and nothing has burst, while after 1 s it has
        // burst once. The second placing has to undo either state.
        StepSeconds(seconds);
        Assert.Equal(bursts, destroyed);

        tower.ActivateTower(Team.Team3, isPlayerTeam: false);
        // Another second gives a swell left over from the first life time to burst, which would
        // raise the count or break the glass again.
        StepSeconds(1);

        var parts = tower.TowerDestroyer;
        Assert.Equal((bursts, true), (destroyed, tower.IsAlive));
        Assert.True(parts.Paint.ActiveSelf && parts.Glass.ActiveSelf && parts.Flag.ActiveSelf);
        Assert.DoesNotContain(parts.BrokenGlass.Parts, part => part.MeshRenderer.Enabled);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.8f)]
    public void ATowerBreathesOnlyOnceItHasLostMoreThanItsCalmShare(float drained)
    {
        var tower = NewTower(Team.Team1);
        if (drained > 0)
            tower.TowerHitted(Team.Team2, null, drained * tower.Health);

        var blow = tower.TowerBlow;
        var deepest = 0f;
        // Sampling every step of a whole breath finds its peak, wherever in the cycle the tower
        // starts.
        for (var step = 0; step < blow.PingPongDuration * Time.StepsPerSecond; step++)
        {
            Step();
            deepest = MathF.Max(deepest, blow.GlassRenderer.BlendShapeWeight);
        }

        // The peak weight is 50 times the drained share above MaxPingPongAmount, and zero for a
        // tower that has lost no more than that.
        Assert.Equal(MathF.Max(drained - blow.MaxPingPongAmount, 0) * 50, deepest, 1);
    }

    [Fact]
    public void AHitOutOfSightBouncesNothingButHoldsOffTheNextAndAnOwnHitBouncesWithoutTheWhiteFlash()
    {
        var camera = new Node("Camera") { Position = new(0, 50, 0) };
        camera.LookAt(default);
        camera.Add(new CameraViewport { Camera = camera.Add(new Camera()) });
        var tower = NewTower(Team.Team1);
        var flasher = tower.TowerFlasher;
        var flash = () => tower.TowerPaint.Renderer.Properties.GetFloat("_Flash");

        StepSeconds(0.3f);
        tower.SetPosition(new(1000, 0, 0));
        // The tower is out of the camera's view for this hit, so it does not bounce, yet the hit
        // still starts the pause. The one 0.1 s later is therefore swallowed, and the one another
        // 0.2 s on gets through.
        tower.TowerHitted(Team.Team2, null, 1);
        tower.SetPosition(default);
        StepSeconds(0.1f);
        tower.TowerHitted(Team.Team2, null, 1);
        Assert.False(flasher.IsFlashing);

        StepSeconds(0.2f);
        tower.TowerHitted(Team.Team2, null, 1);
        Step();
        Assert.Equal((true, 1f), (flasher.IsFlashing, flash()));

        StepSeconds(0.5f);
        tower.TowerHitted(Team.Team1, null, 1);
        Step();
        // A hit by the tower's own team still runs the bounce, so IsFlashing is true while the
        // white amount stays at 0.
        Assert.Equal((true, 0f), (flasher.IsFlashing, flash()));
    }

    /// <summary>
    /// The rows beside a right angle must give the same side as the angle itself: 359.99 matches 0,
    /// and 89.99 matches 90.01. Otherwise rounding errors in a tower's rotation could flip its
    /// flag.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(359.99f, 1)]
    [InlineData(89.99f, 0)]
    [InlineData(90.01f, 0)]
    [InlineData(180, -1)]
    [InlineData(179.99f, -1)]
    public void ATowerTurnedNearARightAngleStandsItsFlagAsAtTheAngle(float yaw, int side)
    {
        var tower = NewTower(Team.Team2);
        tower.SetRotation(Quaternion.Euler(0, yaw, 0));

        var pole = tower.FlagFitter.HandleTransform;
        var flag = tower.FlagFitter.FlagTransform;
        // The side is 1 with the pole on the right, 0 with the pole on the left and the flag
        // turned by 180 degrees, and -1 for the rest. The turn is rounded because it comes back
        // from a quaternion.
        var (isRight, isBack) = (pole.LocalPosition.X > 0, MathF.Round(flag.LocalEulerAngles.Y) == 180);
        Assert.Equal(
            side,
            isRight ? 1
                : isBack ? 0
                : -1
        );
    }

    [Fact]
    public void AProjectileTouchingTwoThingsInOneStepLandsAndGoesBackOnce()
    {
        var (turret, landings) = NewTurret();
        var pool = turret.TurretShooter.BulletPool;
        var stock = pool.IdleCount;
        var bullet = pool.RequestBullet()!;
        bullet.Mover.StartFly(0);

        var wall = new Node("Wall").Add(new BoxCollider { Size = Vector3.One });
        // The handler is fetched once, before the first touch, so the second call still reaches it
        // even if the landing unsubscribes it.
        var enter = TriggerOf(bullet);
        enter(wall);
        enter(wall);

        Assert.Single(landings);
        Assert.Equal(stock, pool.IdleCount);
        // A projectile returned twice would be handed out twice. Asking once more than the stock
        // must therefore succeed exactly stock times.
        Assert.Equal(stock, Enumerable.Range(0, stock + 1).Count(_ => pool.RequestBullet() != null));
    }

    [Fact]
    public void ATurretWithEveryProjectileInFlightSkipsItsShot()
    {
        var (turret, _) = NewTurret();
        turret.ForceActivate(Team.Team2);
        var pool = turret.TurretShooter.BulletPool;
        // Takes projectiles until the pool answers null, and sends each one off so that none is
        // left to shoot.
        while (pool.RequestBullet() is { } bullet)
            bullet.Mover.StartFly(0);
        var fill = turret.TurretFill.Amount;

        // Nothing is in range here to look for, and the projectiles stay out for longer than two beats.
        turret.TargetDetector.Enabled = false;
        turret.TurretShooter.ActivateShooter();
        StepSeconds(turret.TurretShooter.ShootFrequency * 2.5f);

        Assert.Equal(fill, turret.TurretFill.Amount);
        // The pool is still empty at the end, so no projectile came back in time for a beat. The
        // unchanged fill thus means that a skipped shot costs no paint.
        Assert.Null(pool.RequestBullet());
    }

    // Hits are a team letter and the share of a full turret that they pour in.
    [Theory]
    [InlineData("A30", 'A', 30)]
    [InlineData("A5", 'N', 5)]
    [InlineData("A5 A5", 'A', 10)]
    [InlineData("A95 A10", 'A', 100)]
    [InlineData("A50 B20", 'A', 30)]
    [InlineData("A5 B3 A8", 'A', 10)]
    [InlineData("A30 B28 B30", 'B', 30)]
    [InlineData("A5 B5 B5", 'B', 10)]
    public void PaintFillsATurretForItsTeamAndTheHitThatEmptiesItClaimsIt(string hits, char team, float fill)
    {
        var (turret, _) = NewTurret();
        // Starts from an empty, neutral turret. A fill of 5 leaves it neutral, while 10 is enough
        // to activate it. In "A30 B28 B30" the first B hit leaves 2, and the next empties the
        // turret, claims it and counts with its full 30, not 28.
        turret.ForceDeactivate();
        var shooter = Fighters.BotTemplate.Instantiate<Bot>();
        shooter.Init();
        shooter.Node.SetActive(false);
        foreach (var hit in hits.Split(' '))
        {
            var share = float.Parse(hit[1..], System.Globalization.CultureInfo.InvariantCulture);
            turret.TurretHitted(TeamOf(hit[0]), shooter, share / 100 * turret.Health);
            Step(20);
        }

        Assert.Equal(
            (TeamOf(team), team != 'N', fill),
            (turret.Team, turret.IsActive, MathF.Round(turret.TurretFill.Amount, 3))
        );
    }

    [Theory]
    [InlineData(79, Team.Team1, true)]
    [InlineData(80, Team.Team1, false)]
    [InlineData(80, Team.Team2, true)]
    public void ATeamKeepsToppingUpItsTurretUntilItIsFourFifthsFull(float fill, Team asker, bool isTarget)
    {
        var (turret, _) = NewTurret();
        turret.ForceActivate(Team.Team1);
        // Activation leaves the turret full, so taking away the difference sets the wanted fill.
        // The owner stops aiming at exactly 80, while another team still does.
        turret.TurretFill.RemovePaint(TurretFill.Full - fill);

        Assert.Equal(isTarget, turret.CanBeTargetForTeam(asker));
    }

    [Fact]
    public void ATurretFiresOnEveryLookThatFindsAnEnemyAndStopsWithItsHeadUpWhenNoneIsLeft()
    {
        var enemy = new FakeTarget(TargetType.Enemy, Team.Team2, -10);
        TargetAIController.Current.AddCharacter(enemy);
        var (turret, _) = NewTurret();
        turret.ForceActivate(Team.Team1);
        var detectRate = turret.TargetDetector.TargetDetectRate;
        // Counts shots by the paint they used, at 3 for each shot.
        float Shots() => (TurretFill.Full - turret.TurretFill.Amount) / 3;

        // Ten looks plus one and a half shooting beats have to give exactly ten shots, one for
        // each look that finds the enemy.
        StepSeconds(detectRate * 10 + turret.TurretShooter.ShootFrequency * 1.5f);
        Assert.Equal(10, MathF.Round(Shots(), 3));

        TargetAIController.Current.RemoveCharacter(enemy);
        // A little more than one look lets the turret notice that the enemy is gone. Only from
        // then on must the count stand still.
        StepSeconds(detectRate * 1.1f);
        var shots = Shots();
        StepSeconds(detectRate * 4);
        Assert.Equal(shots, Shots());
        Assert.True(turret.IsActive);
        Assert.Equal(0, turret.Rotator.UpTransform.LocalEulerAngles.Z);
    }

    [Fact]
    public void AProjectileFiredBeforeItsTurretChangedSidesLandsForTheOldTeamAndComesBackForTheNew()
    {
        var (turret, landings) = NewTurret();
        turret.ForceActivate(Team.Team1);
        var pool = turret.TurretShooter.BulletPool;
        var bullet = pool.RequestBullet()!;
        bullet.Mover.StartFly(0);

        turret.ForceActivate(Team.Team2);
        // A projectile in flight keeps the team it was requested with. It takes the turret's new
        // team only when the pool hands it out again.
        Assert.Equal(Team.Team1, bullet.CharacterType);
        TriggerOf(bullet)(new Node("Wall").Add(new BoxCollider { Size = Vector3.One }));

        Assert.Equal(Team.Team2, Assert.Single(landings).Team);
        Assert.Same(bullet, pool.RequestBullet());
        Assert.Equal(Team.Team2, bullet.CharacterType);
    }

    [Fact]
    public void AShotAtANearTargetDropsSoonerAndOneBeyondTheRangeNoLaterThanAtItsEdge()
    {
        var (turret, landings) = NewTurret();
        var pool = turret.TurretShooter.BulletPool;
        var stock = pool.IdleCount;
        // The three stand for a target right at the turret, one at the edge of its range and one
        // beyond it. Values over 1 count as 1, so the last two heights must be exactly equal.
        var bullets = new[] { 0f, 1f, 1.2f }
            .Select(nearness =>
            {
                var bullet = pool.RequestBullet()!;
                bullet.Mover.SetPosition(Vector3.Zero);
                bullet.Mover.SetDirection(Vector3.Left);
                bullet.Mover.StartFly(nearness);
                return bullet;
            })
            .ToList();

        StepSeconds(0.5f);
        var heights = bullets.Select(bullet => bullet.Node.Position.Y).ToList();
        Assert.True(heights[0] < heights[1], $"{heights[0]} < {heights[1]}");
        Assert.Equal(heights[1], heights[2]);

        // Projectiles that touch nothing go back to the pool when their flight time ends, without
        // reporting a landing.
        StepSeconds(bullets[0].Mover.FlyDuration);
        Assert.Equal(stock, pool.IdleCount);
        Assert.Empty(landings);
    }

    /// <summary>
    /// Init has to come before ActivateTower. The callbacks do nothing, so tests that count events
    /// build their tower themselves.
    /// </summary>
    private static Tower NewTower(Team team, bool isPlayerTeam = false)
    {
        var tower = TowerRig.Template.Instantiate<Tower>();
        tower.Init(_ => { }, _ => { }, _ => { });
        tower.ActivateTower(team, isPlayerTeam);
        return tower;
    }

    /// <summary>Reads "Team2 0.1, Team3 0.5" as teams and shares.</summary>
    private static IEnumerable<(Team, float)> Shares(string list) =>
        list.Split(", ")
            .Select(pair => pair.Split(' '))
            .Select(pair => (Enum.Parse<Team>(pair[0]), float.Parse(pair[1], CultureInfo.InvariantCulture)));

    /// <summary>
    /// Landings are collected in the list that is returned with the turret. A detect dot of -1 is
    /// the lowest a dot product of unit vectors can be, so no direction is ruled out, and only the
    /// distance of 20 limits the search.
    /// </summary>
    private static (Turret Turret, List<(Vector3 At, Team Team)> Landings) NewTurret()
    {
        var landings = new List<(Vector3, Team)>();
        var turret = TurretRig.Template.Instantiate<Turret>();
        turret.Init((at, team) => landings.Add((at, team)));
        turret.TargetDetector.SetDetectDistance(20);
        turret.TargetDetector.SetDetectDot(-1);
        return (turret, landings);
    }

    /// <summary>
    /// An event can only be raised by its own class, so the delegate is read from the private field
    /// behind it. This lets a test make contacts without physics. Something must have subscribed
    /// already, or the result is null and calling it throws.
    /// </summary>
    private static Action<Collider> TriggerOf(TurretBullet bullet) =>
        (Action<Collider>)
            typeof(Collider)
                .GetField(nameof(Collider.TriggerEntered), BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(bullet.TurretBulletCollisions.Collider)!;

    /// <summary>
    /// Letters other than A and B mean neutral, which the tests write as N.
    /// </summary>
    private static Team TeamOf(char letter) =>
        letter switch
        {
            'A' => Team.Team1,
            'B' => Team.Team2,
            _ => Team.Neutral,
        };
}
