/*
 * Builds the two pieces of UI the quest screen owns: the weekly quests popup and the notice that
 * slides over a level. Build registers the new component as the current instance and creates the
 * notice at once, but leaves the popup's contents to a deferred BuildBody. Refresh forces that
 * build before it writes to the time, bar, rows or chests, whose fields are null until then.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

public sealed partial class QuestController
{
    /// <summary>Builds the hidden quests screen under <paramref name="canvas"/> (its contents when first shown) and the notice over the game screen.</summary>
    internal static QuestController Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<WeeklyQuestsPopup>("Weekly Quests Popup", canvas, new Vector2(660f, 1040f), "Weekly Quests", HudPalette.Green);
        var screen = popup.GameObject.AddComponent<QuestController>();
        Instances.Set(screen);
        screen.popup = popup;
        screen.body = DeferredBuild.On(body.GameObject, screen.BuildBody);

        // The offset of 120 past the top edge is where Notice starts each slide and returns to,
        // with -230 in between, so change these numbers together.
        var notice = UiBuild.Element("Quest Notice", canvas, new Vector2(0.5f, 1f), new Vector2(560f, 96f), new Vector2(0f, 120f));
        var face = UiBuild.Image(notice, HudPalette.Green, 30f);
        face.OutlineColor = Color.White;
        face.OutlineWidth = 4f;
        screen.questGameText = UiBuild.Text("Text", notice.Transform, new Vector2(0.5f, 0.5f), new Vector2(520f, 80f), Vector2.Zero, string.Empty, 32f, Color.White).Outlined(2f);
        screen.questGamePanel = notice;
        notice.SetActive(false);
        return screen;
    }

    // PERF: the quests screen is built when it is first opened; a level start (a new game scene) rarely opens it.
    private void BuildBody(Transform body)
    {
        weeklyTimeText = UiBuild.Text("Time", body, new Vector2(0.5f, 1f), new Vector2(600f, 44f), new Vector2(0f, -62f), string.Empty, 30f, HudPalette.InkSoft);
        // The bar is 500 wide and centred on -20, so it runs from -270 to 230: the first chest at
        // -20 marks its middle and the second at 230 its full end.
        var (_, track) = UiBuild.Panel("Week Bar", body, new Vector2(0.5f, 1f), new Vector2(500f, 40f), new Vector2(-20f, -170f), HudPalette.Well, 20f, HudPalette.PanelEdge);
        weeklySlider = UiBuild.Image(UiBuild.Fill("Fill", track.Transform, 4f), HudPalette.Green, 16f);
        (firstChest, firstChestLabel) = ChestButton("First Chest", body, new Vector2(-20f, -136f), HudPalette.Gold);
        (secondChest, secondChestLabel) = ChestButton("Second Chest", body, new Vector2(230f, -136f), HudPalette.Ribbon);
        firstChest.Button.OnClick += OnClickedFirstChestIcon;
        secondChest.Button.OnClick += OnClickedSecondChestIcon;
        rewardParent = UiBuild.Element("Chest Rewards", body, new Vector2(0.5f, 0f), new Vector2(560f, 130f), new Vector2(0f, 30f)).Transform;

        // Refresh fills these rows by index and hides the spare ones, so a seventh quest would get
        // no row. Offsets step from -270 to -890 by 124, leaving 12 between rows 112 high.
        for (var i = 0; i < MaxRows; i++)
            quests.Add(QuestItems.Build(body, -270f - (i * 124f)));

        var close = UiBuild.Button("Close Button", body, new Vector2(1f, 1f), new Vector2(72f, 72f), new Vector2(-18f, -18f), HudPalette.Red, "\u2715", 40f);
        close.Button.OnClick += () => popup.Hide();
    }

    /// <summary>
    /// The label is returned separately because Chest rewrites and pulses it without scaling the
    /// star.
    /// </summary>
    private static (HudButton Chest, UiText Label) ChestButton(string name, Transform body, Vector2 offset, Color colour)
    {
        var chest = UiBuild.Button(name, body, new Vector2(0.5f, 1f), new Vector2(96f, 86f), offset, colour, "\u2605", 48f);
        var label = UiBuild.Text("Label", chest.Holder.Transform, new Vector2(0.5f, 0f), new Vector2(120f, 34f), new Vector2(0f, -30f), string.Empty, 26f, HudPalette.Ribbon).Outlined(2f);
        return (chest, label);
    }
}
