/*
 * Turns a reward into something to look at: Icon draws its picture and AmountText words its
 * quantity. RewardTile uses both for a tile, while RewardFlight uses only Icon for the pictures it
 * pools. Nothing is cached here, so each Icon call builds new objects under the given parent, and
 * the caller has to reuse or destroy them.
 */
using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Boosters.Ui;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>The picture of each reward kind, drawn from shapes and the game font's symbols, and its amount text.</summary>
internal static class RewardArt
{
    /// <summary>The lives red.</summary>
    public static readonly Color Heart = Color.FromHex("#F0455A");

    /// <summary>The star yellow.</summary>
    public static readonly Color Star = Color.FromHex("#FFC233");

    /// <summary>Builds the icon of <paramref name="kind"/> filling <paramref name="size"/> under <paramref name="parent"/>.</summary>
    public static GameObject Icon(string name, Transform parent, RewardType kind, Vector2 anchor, float size, Vector2 offset)
    {
        var holder = UiBuild.Element(name, parent, anchor, new Vector2(size, size), offset);
        switch (kind)
        {
            case RewardType.GOLD:
                // Half the side as corner radius turns the square into a disc; the inner one does
                // the same with 0.28 of the size against a side of 0.56.
                var coin = UiBuild.Image(holder, HudPalette.Gold, size / 2f);
                coin.OutlineColor = HudPalette.Gold.Shade(0.7f);
                // The outline scales with the icon but never drops below 2: size 64 gives about
                // 4.6, size 20 gives 2.
                coin.OutlineWidth = MathF.Max(2f, size / 14f);
                var inner = UiBuild.Element("Inner", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(size * 0.56f, size * 0.56f), Vector2.Zero);
                UiBuild.Image(inner, Color.FromHex("#FFDB6E"), size * 0.28f);
                break;
            case RewardType.HEART:
                Glyph(holder, "\u2665", size * 1.05f, Heart);
                break;
            case RewardType.STAR:
                Glyph(holder, "\u2605", size, Star);
                break;
            case RewardType.NOADS:
                UiBuild.Image(holder, HudPalette.Red, size * 0.22f);
                Glyph(holder, "NO\nADS", size * 0.3f, Color.White);
                break;
            // Boosters share this branch, and so does a reward kind without a case of its own,
            // which would be drawn as a booster.
            default:
                var behaviour = BehaviourOf(kind);
                var face = UiBuild.Image(holder, BoosterLook.Colour(behaviour), size * 0.24f);
                face.OutlineColor = BoosterLook.Colour(behaviour).Shade(0.7f);
                face.OutlineWidth = MathF.Max(2f, size / 16f);
                Glyph(holder, BoosterLook.Glyph(behaviour), size * 0.62f, Color.White);
                break;
        }

        return holder;
    }

    /// <summary>The tile text of <paramref name="reward"/>: "+50", or the span of unlimited lives ("30m", "2h").</summary>
    public static string AmountText(RewardBase reward)
    {
        // Only unlimited hearts show a time span; a HeartReward that is not unlimited falls
        // through to the plain "+amount" text.
        if (reward is HeartReward { Unlimited: true } unlimited)
        {
            var span = TimeSpan.FromSeconds(unlimited.TotalTime);
            // The casts cut off the remainder, so 5400 seconds reads "1h" and 1800 reads "30m".
            // TotalHours keeps whole days in the count: two days read "48h".
            return span.TotalHours >= 1 ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours}h") : string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalMinutes}m");
        }

        return reward is NoAdsReward ? string.Empty : "+" + reward.Amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The last arm takes every kind not named above it, so a new booster needs its own arm or it
    /// gets the ColumnDestroyer look.
    /// </summary>
    private static BoosterBehaviour BehaviourOf(RewardType kind) => kind switch
    {
        RewardType.BOOSTER_Shuffler => BoosterBehaviour.Shuffler,
        RewardType.BOOSTER_BlockSwapper => BoosterBehaviour.BlockSwapper,
        _ => BoosterBehaviour.ColumnDestroyer,
    };

    private static void Glyph(GameObject holder, string glyph, float fontSize, Color colour)
    {
        // The text box copies the holder's size, so the holder must carry a UiRect; the font size
        // is set apart from it.
        var size = holder.GetComponent<UiRect>()!.Size;
        var text = UiBuild.Text("Glyph", holder.Transform, new Vector2(0.5f, 0.5f), size, Vector2.Zero, glyph, fontSize, colour);
        text.OutlineColor = colour.Shade(0.6f);
        text.OutlineWidth = 2f;
    }
}
