namespace Fernhollow.Game.Data.Parameters;

/// <summary>Full-screen advert placement.</summary>
public sealed class InterstitialParameters
{
    /// <summary>Show a full-screen advert after the win screen.</summary>
    public bool isShowingFSAfterWinScreen;
}
