namespace Overpaint.Content.Tuning;

/// <summary>The numbers of the three kinds of match and of the things that stand in their arenas.</summary>
public static class ModeTuning
{
    public static class TeamBrawl
    {
        public const int Seconds = 120;
        public const int CharactersPerTeam = 3;
        public const float HelpDistance = 18;
    }

    public static class Tower
    {
        /// <summary>
        /// A player who keeps the stream on an enemy tower, with the teammates that the push calls in and against its
        /// team's repairs, drowns it in about 12 s, most often 8 to 25 s: shorter than the 15 to 30 s wanted. Health
        /// scales the push, 900 giving about 22 s, but the player's own tower takes a tenth of each rival hit, and no
        /// rivals drain more than about 600 of it in a whole match, so above 600 the player's team could not lose its
        /// tower at all.
        /// </summary>
        public const int Health = 600;
        public const float BreatheAfter = 0.25f;
        public const float BreathSeconds = 0.7f;
        public const float SwellSeconds = 0.55f;
    }

    public static class Turret
    {
        public const int Health = 200;

        /// <summary>Every detection restarts the shot's count, so a turret that looked sooner would never fire.</summary>
        public const float DetectInterval = 0.55f;
        public const float ShotInterval = 0.32f;

        public const float BulletSpeed = 42;
        public const float BulletSeconds = 1.2f;
        public const float FarDrop = 0.42f;
        public const float NearDrop = 2.2f;
        public const int Bullets = (int)(BulletSeconds / ShotInterval) + 2;
    }

    public static class RoyalBattle
    {
        public const int Seconds = 180;
        public const float BoxHealth = 80;

        /// <summary>Bots stop 9 units short of whatever they walk to, and must still get the token.</summary>
        public const float TokenReach = 9.5f;
    }

    public static class Poison
    {
        public const float StartRadius = 92;

        /// <summary>Nothing, so that not even two players who hide from each other can outlast it.</summary>
        public const float EndRadius = 0;
        public const float Seconds = 150;
    }
}
