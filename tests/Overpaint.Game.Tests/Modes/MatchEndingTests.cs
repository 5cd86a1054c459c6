/*
 * Checks that a ranked match is decided only once. A stub controller is given two contradictory
 * endings and then told to leave, while its counter records how often the decision hook ran.
 */
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes;

namespace Overpaint.Game.Tests.Modes;

public sealed class MatchEndingTests : WorldTest
{
    [Fact]
    public void TheFirstEndingFixesTheOutcomeAndLeavingIsThenIgnored()
    {
        var node = new Node("Match");
        node.Add<MethodTimer>();
        var match = node.Add(new Match { LevelTimer = node.Add<LevelTimer>() });
        Step();

        match.PlayerTeamLeft();
        // The contradicting ending must change nothing, so the count below stays at one.
        match.PlayerTeamDestroyed();

        // Going on would hide a level that this match never had, and fail.
        match.LeaveLevel();
        Assert.True(match.IsDecided);
        Assert.Equal(1, match.Decisions);
    }

    private sealed class Match : RankedMatchController
    {
        public int Decisions { get; private set; }

        protected override GameMode Mode => GameMode.TeamBrawl;
        /// <summary>
        /// A null roster means that an ending or a leave that used it would fail the test.
        /// </summary>
        protected override CharactersController Roster => null!;
        protected override MatchScore Score => default;

        protected override void OnDecided() => Decisions++;

        protected override string FinishReason(bool win, bool timerLeft) => "";

        protected override void ShowResult(bool win) { }
    }
}
