/*
 * Checks the JSON lines that Analitycs writes to analytics.jsonl and the events it passes on to
 * TWCache.json. The constructor starts level 2, so each test begins with that start already
 * logged, and later events take their level fields and weapon from it. Lines reads the file afresh
 * at each use, and restarts keep the files, which lets a later session report a match that an
 * earlier one left open.
 */
using System.Text.Json.Nodes;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Services;

public sealed class AnalyticsTests : SaveTest
{
    /// <summary>
    /// The outer spaces keep the quotes of the text apart from the raw string's own delimiters;
    /// users trim them off.
    /// </summary>
    private const string Level = """ "level_number":2,"level_count":14,"level_loop":1,"level_name":"royale_battle" """;

    public AnalyticsTests() =>
        Analitycs.LevelStartedY(2, 14, 1, "royale_battle", WeaponType.Bazooka, GameMode.RoyalBattle);

    private string[] Lines => TextOf("analytics.jsonl").TrimEnd().Split('\n');

    /// <summary>
    /// Only the battle royale row turns the last argument, 7, into place_7. The team rows report
    /// win or lose, while the forwarded event follows the win flag in both modes.
    /// </summary>
    [Theory]
    [InlineData(GameMode.RoyalBattle, true, "place_7", "level_win")]
    [InlineData(GameMode.TeamBrawl, true, "win", "level_win")]
    [InlineData(GameMode.TeamBrawl, false, "lose", "level_lose")]
    public void AFinishCarriesItsMatchAndItsResult(GameMode mode, bool win, string result, string forwarded)
    {
        Analitycs.LevelFinishedY(95, win, "why", 3, 1, mode, 4, 5, 7);

        // Trim binds to the second literal alone and removes its leading space, so the two halves
        // join without a gap.
        Assert.Equal(
            $$"""{"event":"level_finish","params":{{{Level.Trim()}},"time":95,"result":"{{result}}","reason":"why","""
                + """ "kill_count":3,"death_count":1,"weapon_name":"Bazooka","token_count":4,"boxes_destroyed":5}}""".Trim(),
            Lines[^1]
        );
        Assert.Contains(forwarded, TextOf("TWCache.json"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AMatchClosedWhilePausedIsReportedOnce(bool cameBack, int reports)
    {
        Analitycs.OnPaused(time: 40, killCount: 2, deathCount: 1);
        if (cameBack)
            Analitycs.OnReturnToGame();

        // The second restart would show a duplicate if the first report had not cleared the stored
        // match.
        for (var start = 0; start < 2; start++)
        {
            RestartWithTheSameFiles();
            Analitycs.SendOldFinishLevel();
        }

        var report =
            $$"""{"event":"level_finish","params":{{{Level.Trim()}},"time":40,"result":"lose","reason":"quit_game","""
            + """ "kill_count":2,"death_count":1,"weapon_name":"Bazooka"}}""".Trim();
        // Skip drops the level start logged by the constructor. With 0 reports nothing else may
        // remain.
        Assert.Equal(Enumerable.Repeat(report, reports), Lines.Skip(1));
    }

    [Fact]
    public void TheBattleButtonCarriesTheLastMatchStarted()
    {
        Analitycs.BattleButtonPressed();
        Analitycs.LevelStartedY(3, 15, 1, "team_brawl", WeaponType.Pistol, GameMode.TeamBrawl);
        Analitycs.BattleButtonPressed();

        Assert.Equal(
            [
                """{"event":"battle_button_pressed","params":{""" + Level.Trim() + "}}",
                """{"event":"battle_button_pressed","params":{"level_number":3,"level_count":15,"level_loop":1,"level_name":"team_brawl"}}""",
            ],
            Lines.Where(line => line.Contains("battle_button_pressed"))
        );
    }

    [Fact]
    public void TheLogStaysUnderAMegabyteOfWholeLines()
    {
        // A line cut short, with no newline at its end. Every line must parse after the next
        // write, so the fragment may not survive or run into the new entry.
        PutText("analytics.jsonl", """{"event":"torn by a power c""");
        RestartWithTheSameFiles();

        for (var i = 0; i < 60; i++)
        {
            // Sixty entries of just over 30,000 characters come to about 1.8 million, so the limit
            // is certain to be reached.
            Analitycs.SendOpenGlVersion($"{i} {new string('x', 30_000)}");
            Assert.InRange(Files.Read("analytics.jsonl").Length, 1, 999_999);
            Assert.All(Lines, line => JsonNode.Parse(line));
            // The quote before the number keeps entry 1 from being matched by entry 11.
            Assert.Contains($"\"{i} x", Lines[^1]);
        }
        // More than 15 lines is over 450,000 characters, so making room may not throw away nearly
        // the whole log.
        Assert.True(Lines.Length > 15);
    }
}
