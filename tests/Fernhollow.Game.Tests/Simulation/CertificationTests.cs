/*
 * Checks the difficulty design and the figures used to certify levels against it. Broken JSON
 * designs must be refused with the exact field named, and measured wins must turn into the right
 * verdict, interval and suggested move count. Rates and band edges are percentages throughout, not
 * fractions.
 */
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation.Certification;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Tests.Simulation;

public class CertificationTests
{
    /// <summary>
    /// A valid user, its single weight being 1, so a case built on it fails for its level band or
    /// for repeating the name.
    /// </summary>
    private const string User = """{"name": "player", "Goals": 1}""";

    /// <summary>
    /// Each case gives the JSON, the field to be blamed and a part of the message. The first band
    /// starts at 40 where Ordinary allows 50–90; the fourth is sound in itself but begins the list
    /// at level 2.
    /// </summary>
    public static TheoryData<string, string, string> BrokenDesigns => new()
    {
        { Design(User, """{"level": 1, "kind": "Ordinary", "minWinRate": 40, "maxWinRate": 80}"""), "levels[0]", "within 50–90 %" },
        { Design(User, """{"level": 1, "kind": "Hard", "minWinRate": 30, "maxWinRate": 60}"""), "levels[0]", "within 25–50 %" },
        { Design(User, """{"level": 1, "kind": "Tutorial", "minWinRate": 90, "maxWinRate": 100}"""), "levels[0]", "within 95–100 %" },
        { Design(User, """{"level": 2, "kind": "Ordinary", "minWinRate": 60, "maxWinRate": 80}"""), "levels[0].level", "level order" },
        { Design(User, """{"level": 1, "kind": "Ordinary", "minWinRate": 80, "maxWinRate": 60}"""), "levels[0].minWinRate", "below maxWinRate" },
        { Design("""{"name": "player", "Goals": 0.5}""", """{"level": 1, "kind": "Ordinary", "minWinRate": 60, "maxWinRate": 80}"""), "users[0]", "add up to 1" },
        { Design(User + "," + User, """{"level": 1, "kind": "Ordinary", "minWinRate": 60, "maxWinRate": 80}"""), "users[1].name", "already a user" },
        { Design(User, """{"level": 1, "kind": "Easy", "minWinRate": 60, "maxWinRate": 80}"""), "levels[0].kind", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenDesigns))]
    public void A_broken_design_names_its_field(string json, string field, string problem)
    {
        var error = Assert.Throws<ContentValidationException>(() => ContentLoader.Parse<DifficultyDesign>(json, DifficultyDesign.ContentPath));

        // File and field are compared exactly, the message only in part, so its wording can change
        // around the quoted words.
        Assert.Equal((DifficultyDesign.ContentPath, field), (error.File, error.Field));
        Assert.Contains(problem, error.Problem);
    }

    [Theory]
    [InlineData(0, 0, 100, CertificateVerdict.NeverWon)]
    [InlineData(60, 0, 100, CertificateVerdict.Pass)]
    [InlineData(50, 0, 100, CertificateVerdict.Pass)]
    [InlineData(49, 0, 100, CertificateVerdict.TooHard)]
    [InlineData(81, 0, 100, CertificateVerdict.TooEasy)]
    [InlineData(60, 1, 100, CertificateVerdict.Stuck)]
    public void The_verdict_holds_the_measured_rate_to_the_band_edges(int wins, int stuck, int attempts, CertificateVerdict verdict)
    {
        // With this band 50 of 100 wins still passes, 49 is too hard and 81 too easy. No win at
        // all has its own verdict instead of TooHard, and a single stuck attempt outweighs a rate
        // of 60 that would pass.
        var band = new LevelBand { level = 1, kind = DifficultyKind.Ordinary, minWinRate = 50, maxWinRate = 80 };

        Assert.Equal(verdict, new LevelCertificate(band, attempts, wins, stuck, 0).Verdict);
    }

    [Theory]
    [InlineData(0, 10, 0.0, 27.8)]
    [InlineData(10, 10, 72.2, 100.0)]
    [InlineData(150, 300, 44.4, 55.6)]
    public void The_interval_is_the_wilson_score_interval(int wins, int attempts, double low, double high)
    {
        var interval = WinRateInterval.Of(wins, attempts);

        // Compared to one decimal. For 0 wins in 10 at z = 1.96 the upper end is 3.84 / 13.84 =
        // 27.8 %, and 10 wins in 10 mirrors it at 72.2 %.
        Assert.Equal(low, interval.Low, 1);
        Assert.Equal(high, interval.High, 1);
    }

    [Fact]
    public void Suggested_moves_let_the_target_share_of_define_mode_attempts_win()
    {
        // Define mode plays with 200 moves: these attempts needed 30, 40, 50 and 60 moves, and one never won.
        var records = new[] { 170, 160, 150, 140 }
            .Select(left => new logObject { isSuccess = true, moveCountWhenWin = left })
            .Append(new logObject { isSuccess = false })
            .ToList();

        // The lost attempt counts in the total of five: 40 % needs two wins, reached at 40 moves,
        // and 80 % needs four, reached at 60. For 90 % all five would have to win, so there is no
        // answer.
        Assert.Equal(40, Certification.SuggestMoves(records, 40));
        Assert.Equal(60, Certification.SuggestMoves(records, 80));
        Assert.Null(Certification.SuggestMoves(records, 90));
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and double braces insert a value; both
    /// arguments may hold several comma-separated objects.
    /// </summary>
    private static string Design(string users, string band) =>
        $$"""{ "attempts": 100, "seed": 1, "users": [{{users}}], "levels": [{{band}}] }""";
}
