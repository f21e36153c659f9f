using System.Collections;
using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Home;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// The league on the finish popup. After any finished level the opponents play on (1 or 2 stars after a win, 1 after
/// a loss). After a win the player's row slides in under the popup, the stars won fly from the popup's stars into it,
/// its count and rank update, and, when the season has ended, a button leads to the result.
/// </summary>
public sealed class LeagueWinCard : Component
{
    private const float FlightSeconds = 0.5f;

    private readonly List<UiRect> flyingStars = [];
    private Transform flightLayer = null!;
    private UiText title = null!;
    private UiText change = null!;
    private GameObject resultButton = null!;
    private IReadOnlyList<UiGraphic> sources = [];
    private List<UiButton> winButtons = [];

    /// <summary>The player's row.</summary>
    public LeaderboardItemHandler Row { get; private set; } = null!;

    /// <summary>Stars won by the last win.</summary>
    public int StarsWon { get; private set; }

    /// <summary>True once the stars have landed and the row shows the new count and rank.</summary>
    public bool IsSettled { get; private set; } = true;

    /// <summary>Builds the hidden card on the win popup's root <paramref name="popupRoot"/>.</summary>
    internal static LeagueWinCard Build(Transform popupRoot, IReadOnlyList<UiGraphic> starSources, List<UiButton> winButtons)
    {
        var (holder, face) = UiBuild.Panel("League Card", popupRoot, new Vector2(0.5f, 0f), new Vector2(680f, 190f), new Vector2(0f, 24f), LeaguePalette.Band, 30f, HudPalette.Gold);
        var card = holder.AddComponent<LeagueWinCard>();
        card.sources = starSources;
        card.winButtons = winButtons;
        card.flightLayer = popupRoot;
        card.title = UiBuild.Text("Title", face.Transform, new Vector2(0f, 1f), new Vector2(420f, 50f), new Vector2(24f, -8f), string.Empty, 30f, Color.White).Outlined(2f);
        card.title.Alignment = TextAlignment.Left;
        card.change = UiBuild.Text("Change", face.Transform, new Vector2(1f, 1f), new Vector2(220f, 50f), new Vector2(-24f, -8f), string.Empty, 30f, LeaguePalette.Promotion).Outlined(2f);
        card.change.Alignment = TextAlignment.Right;
        card.Row = LeaderboardItemHandler.Build(face.Transform);
        card.Row.GameObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -62f);
        var result = UiBuild.Button("Result Button", face.Transform, new Vector2(1f, 1f), new Vector2(230f, 56f), new Vector2(-16f, -4f), HudPalette.Ribbon, "See result", 28f);
        result.Button.OnClick += card.OpenResult;
        card.resultButton = result.Holder;
        holder.SetActive(false);
        return card;
    }

    /// <summary>The finish popup is up: the opponents play on, and after a win the player's stars fly in.</summary>
    public void OnFinishShown(bool isWin)
    {
        GameObject.SetActive(false);
        if (!LeagueManager.HasLeagueInGame())
            return;
        var users = UserManager.Instance;
        users.StartLeague();
        var leagues = LeagueManager.Instance;
        leagues.AddRandomStarToLeagueUsers(isWin ? Rng.Range(1, 3) : 1, true);
        if (isWin)
        {
            leagues.AddRandomLevelToLeagueUsers();
            LeagueManager.Player.UpdateLevel(LeagueManager.LevelsWon + 2);
        }

        users.SaveOpponentProfiles();
        users.SaveUserProfile();
        if (!isWin)
            return;
        StarsWon = StarAmount();
        var before = leagues.GetUserRank();
        StarBank.StarCount += StarsWon;
        ShellHooks.Adverts?.SetBanner(false);
        GameObject.SetActive(true);
        Show(before, LeagueManager.Player.StarCount);
        StartRoutine(FlyStars(before), "LeagueWinCard.FlyStars");
    }

    /// <summary>
    /// The doubled win reward: from one level past the league's first, the win's stars again, flown into the row like
    /// the first ones; the routine ends once they have landed.
    /// </summary>
    public IEnumerator OnDoubleReward()
    {
        if (!LeagueManager.HasLeagueInFinishDoubleReward() || !GameObject.ActiveInHierarchy)
            yield break;
        yield return Wait.Until(() => IsSettled, "the first stars to land");
        var before = LeagueManager.Instance.GetUserRank();
        StarsWon = StarAmount();
        StarBank.StarCount += StarsWon;
        yield return FlyStars(before);
    }

    /// <summary>The stars a win gives: the hard amount for a hard level with hard levels on, else the normal one.</summary>
    public static int StarAmount()
    {
        var amounts = (GameParameterManager.instance?.currentGameParameters ?? GameParameterManager.AuthoredParameters).gameParameterDatas.leagueParameters.starAmounts;
        var hard = CanvasController.instance is { } screen && LevelDefinitionLookup.IsHard(screen.currentLevel + 1, screen);
        var k = hard ? 1 : 0;
        return amounts.Count > k ? amounts[k] : amounts.Count > 0 ? amounts[0] : 1;
    }

    private void Show(int rank, int stars)
    {
        var league = LeagueManager.Instance.PlayerLeague;
        var player = LeagueManager.Player;
        title.Text = league.Name + " \u2022 " + (LeagueManager.Instance.GetRemainingTime() <= 0 ? "Ended!" : LeagueManager.Instance.GetRemainingTimeFormat());
        change.Text = string.Empty;
        resultButton.SetActive(false);
        Row.SetItemFeatures(player.UserName, stars, 0, player.AvatarID, AvatarManager.Instance.GetEquippedPart(AvatarPart.Frame)?.Id, rank, true);
    }

    private IEnumerator FlyStars(int rankBefore)
    {
        IsSettled = false;
        SetWinButtons(false);
        yield return Wait.RealSeconds(0.5f);
        var target = Row.StarText.Rect.ScreenBox.Center;
        ShellHooks.PlaySound?.Invoke("fairyClip");
        for (var i = 0; i < StarsWon; i++)
        {
            var star = TakeStar();
            var from = sources.Count > 0 ? sources[i % sources.Count].Rect.ScreenBox.Center : target + new Vector2(0f, 400f);
            star.AnchoredPosition = from;
            star.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            star.GameObject.SetActive(true);
            var flying = star;
            Tweens.To(() => flying.AnchoredPosition, v => flying.AnchoredPosition = v, target + new Vector2(0f, 11f), FlightSeconds).SetDelay(i * 0.1f).SetEase(Ease.InQuad).SetUnscaledTime()
                .OnComplete(() => flying.GameObject.SetActive(false));
            star.Transform.ScaleTo(0.8f, FlightSeconds).SetDelay(i * 0.1f).SetUnscaledTime();
        }

        yield return Wait.RealSeconds(0.75f + (Math.Max(0, StarsWon - 1) * 0.1f));
        var player = LeagueManager.Player;
        player.UpdateStarCount(StarBank.StarCount);
        UserManager.Instance.SaveUserProfile();
        var rank = LeagueManager.Instance.GetUserRank();
        Row.SetItemFeatures(player.UserName, player.StarCount, 0, player.AvatarID, AvatarManager.Instance.GetEquippedPart(AvatarPart.Frame)?.Id, rank, true);
        Row.Transform.LocalScale = Vector3.One;
        Row.Transform.ScaleTo(1.06f, 0.12f).SetLoops(2, LoopType.Yoyo).SetUnscaledTime();
        change.Text = rank < rankBefore ? "\u25B2 " + (rankBefore - rank).ToString(CultureInfo.InvariantCulture) + (rank < rankBefore - 1 ? " places" : " place") : string.Empty;
        resultButton.SetActive(LeagueManager.Instance.IsLeagueEnded);
        SetWinButtons(true);
        IsSettled = true;
    }

    private void OpenResult() => LeagueController.Instance?.OnClickedLeagueButtonMainMenu();

    private void SetWinButtons(bool usable)
    {
        foreach (var button in winButtons)
            button.Interactable = usable;
    }

    private UiRect TakeStar()
    {
        foreach (var star in flyingStars)
        {
            if (!star.GameObject.ActiveSelf)
                return star;
        }

        var go = UiBuild.Element("Flying Star", flightLayer, Vector2.Zero, new Vector2(56f, 56f), Vector2.Zero);
        var rect = go.GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SortOrder = 20;
        UiBuild.Image(go, Color.White).Sprite = LeagueArt.StarSprite;
        flyingStars.Add(rect);
        return rect;
    }
}
