using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Lives;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>The lives pill on the home screen: a heart with the count and "Full", the time to the next life, or the unlimited span.</summary>
public sealed class HomeLivesButton : Component
{
    /// <summary>The pill's button.</summary>
    public UiButton button = null!;

    /// <summary>The count in the heart.</summary>
    public UiText countText = null!;

    /// <summary>"Full", "24:59" or the unlimited span.</summary>
    public UiText stateText = null!;

    /// <summary>Builds the pill on the home screen's top left, under the coins.</summary>
    internal static HomeLivesButton Build(Transform home)
    {
        var pill = UiBuild.Element("Lives Button", home, new Vector2(0f, 1f), new Vector2(230f, 70f), new Vector2(30f, -124f));
        var face = UiBuild.Image(pill, HudPalette.Panel, 35f);
        face.OutlineColor = HudPalette.PanelEdge;
        face.OutlineWidth = 3f;
        face.RaycastTarget = true;
        var lives = pill.AddComponent<HomeLivesButton>();
        lives.button = pill.AddComponent<UiButton>();
        var heart = UiBuild.Text("Heart", pill.Transform, new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(-4f, 0f), "\u2665", 80f, RewardArt.Heart);
        heart.OutlineColor = RewardArt.Heart.Shade(0.55f);
        heart.OutlineWidth = 3f;
        lives.countText = UiBuild.Text("Count", pill.Transform, new Vector2(0f, 0.5f), new Vector2(76f, 50f), new Vector2(-4f, 2f), "5", 34f, Engine.Rendering.Color.White).Outlined(2f);
        lives.stateText = UiBuild.Text("State", pill.Transform, new Vector2(1f, 0.5f), new Vector2(150f, 60f), new Vector2(-10f, 0f), "Full", 32f, HudPalette.Ink);
        return lives;
    }

    /// <summary>Shows the count and the state.</summary>
    public void Show(int count, bool full, bool unlimited, HeartSystemManager lives)
    {
        countText.Text = unlimited ? "\u2605" : count.ToString(CultureInfo.InvariantCulture);
        Tick(lives);
    }

    /// <summary>Refreshes the time shown.</summary>
    public void Tick(HeartSystemManager lives)
    {
        if (lives.HasUnlimitedLives)
            stateText.Text = Streak.WinStreakTimeSystem.TimerText(lives.UnlimitedSecondsLeft);
        else if (lives.HeartCount >= lives.MaxHeartCount)
            stateText.Text = "Full";
        else
            stateText.Text = HeartSystemManager.TimerText(lives.SecondsToNextLife);
    }
}
