using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>
/// A row of heart icons, one per possible life: the lives left are shown, the rest hidden. On the home popup the
/// hearts pulse; in a level the last one left fades in and out, the one leaving would cost.
/// </summary>
public sealed class HeartRow
{
    private static readonly Engine.Rendering.Color EmptyHeart = Engine.Rendering.Color.FromHex("#D9CBB8");
    private readonly List<UiText> hearts = [];

    private HeartRow()
    {
    }

    /// <summary>The icons, left to right.</summary>
    public IReadOnlyList<UiText> Hearts => hearts;

    /// <summary>Builds <paramref name="count"/> hearts centred at <paramref name="offset"/> under <paramref name="parent"/>.</summary>
    internal static HeartRow Build(Transform parent, int count, Vector2 offset, float size)
    {
        var row = new HeartRow();
        var step = size * 1.05f;
        for (var i = 0; i < count; i++)
        {
            var x = offset.X + ((i - ((count - 1) / 2f)) * step);
            var holder = Shell.Hud.UiBuild.Element("Heart " + i, parent, new Vector2(0.5f, 1f), new Vector2(size, size), new Vector2(x, offset.Y));
            var heart = Shell.Hud.UiBuild.Text("Glyph", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero, "\u2665", size, RewardArt.Heart);
            heart.OutlineColor = RewardArt.Heart.Shade(0.55f);
            heart.OutlineWidth = 3f;
            row.hearts.Add(heart);
        }

        return row;
    }

    /// <summary>Shows <paramref name="lives"/> hearts, pulsing each (home) or fading the last one (in a level).</summary>
    public void Show(int lives, bool pulse)
    {
        Stop();
        for (var i = 0; i < hearts.Count; i++)
        {
            var heart = hearts[i];
            // A life to come shows as a pale heart, so the row always reads "so many of five".
            heart.Color = i < lives ? RewardArt.Heart : EmptyHeart;
            heart.OutlineColor = i < lives ? RewardArt.Heart.Shade(0.55f) : EmptyHeart.Shade(0.8f);
            heart.Transform.LocalScale = Vector3.One;
            if (i >= lives)
                continue;
            if (pulse)
                heart.Transform.ScaleTo(1.05f, 0.5f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
            else if (i + 1 == lives)
                Tweens.To(() => heart.Alpha, a => heart.Alpha = a, 0f, 0.6f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(heart).SetUnscaledTime();
        }
    }

    /// <summary>Stops every effect.</summary>
    public void Stop()
    {
        foreach (var heart in hearts)
        {
            EngineServices.Current.Tweens.Kill(heart.Transform);
            EngineServices.Current.Tweens.Kill(heart);
        }
    }
}
