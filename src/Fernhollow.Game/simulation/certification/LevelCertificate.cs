namespace Fernhollow.Game.Simulation.Certification;

/// <summary>The measured difficulty of one level against its band.</summary>
/// <param name="Band">The level's band.</param>
/// <param name="Attempts">Attempts that ended (stuck ones excluded).</param>
/// <param name="Wins">Attempts won.</param>
/// <param name="Stuck">Attempts given up as stuck.</param>
/// <param name="MeanMovesLeft">Mean moves left over the wins (0 without a win).</param>
public sealed record LevelCertificate(LevelBand Band, int Attempts, int Wins, int Stuck, double MeanMovesLeft)
{
    /// <summary>Wins per attempt, in percent.</summary>
    public double WinRate => Attempts == 0 ? 0 : Wins * 100.0 / Attempts;

    /// <summary>The 95 % interval of <see cref="WinRate"/>.</summary>
    public (double Low, double High) Interval => WinRateInterval.Of(Wins, Attempts);

    /// <summary>The verdict: stuck, never won, too easy, too hard, or in its band.</summary>
    public CertificateVerdict Verdict =>
        Stuck > 0 ? CertificateVerdict.Stuck
        : Wins == 0 ? CertificateVerdict.NeverWon
        : WinRate > Band.maxWinRate ? CertificateVerdict.TooEasy
        : WinRate < Band.minWinRate ? CertificateVerdict.TooHard
        : CertificateVerdict.Pass;
}
