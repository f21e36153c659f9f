using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell.Home;

/// <summary>Builds the home screen: the meadow with the level map, the coin balance at the top and the start area at the bottom.</summary>
internal static class HomeScreen
{
    /// <summary>Builds the hidden home screen into the current scene; returns its root (the main panel).</summary>
    public static GameObject Build(CanvasController screenController)
    {
        // Built asleep: the map lays itself out when home is first shown, once the counters and the board are in place.
        var root = new GameObject("Home Canvas");
        root.SetActive(false);
        root.AddComponent<Canvas>().SortOrder = 5;
        UiBuild.Image(UiBuild.Fill("Meadow", root.Transform), MapPalette.Meadow).RaycastTarget = true;
        foreach (var (x, y, w, h) in new[] { (-250f, 300f, 380f, 220f), (260f, 720f, 420f, 260f), (-230f, 1080f, 360f, 200f), (220f, 140f, 300f, 160f) })
        {
            var patch = UiBuild.Element("Grass", root.Transform, new Vector2(0.5f, 0f), new Vector2(w, h), new Vector2(x, y));
            UiBuild.Image(patch, MapPalette.Grass, h / 2f);
        }

        var strip = UiBuild.Fill("Map Strip", root.Transform);
        var map = root.AddComponent<MainMenuManager>();
        map.scrollRect = strip.GetComponent<UiRect>()!;
        for (var i = 0; i < map.stageLevelCount; i++)
            map.stageLevelHandlerList.Add(StageLevelHandler.Build(strip.Transform, i));

        BuildTopBar(root.Transform, screenController, map);
        BuildStartArea(root.Transform, map);
        NavBar.NavBarBuilder.Build(root.Transform, NavBar.ScrollMenuType.MainMenu, NavBar.ScrollMenuType.Shop);
        return root;
    }

    private static void BuildTopBar(Transform canvas, CanvasController screenController, MainMenuManager map)
    {
        var (_, bar) = UiBuild.Panel("Top Bar", canvas, new Vector2(0.5f, 1f), new Vector2(692f, 96f), new Vector2(0f, -14f), HudPalette.Panel, 34f, HudPalette.PanelEdge);
        var coins = PopupFrame.CoinPill("Coins", bar.Transform, new Vector2(0f, 0.5f), new Vector2(200f, 66f), new Vector2(16f, 0f), string.Empty);
        var handler = coins.GameObject.AddComponent<CurrencyHandler>();
        screenController.currencyHandlers.Add(handler);
        // The name sits in the middle of the room between the balance and the settings button.
        UiBuild.Text("Title", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(360f, 80f), new Vector2(64f, 0f), "Fernhollow", 44f, HudPalette.Ribbon).Outlined(2.5f);

        var settings = UiBuild.Button("Settings Button", bar.Transform, new Vector2(1f, 0.5f), new Vector2(76f, 70f), new Vector2(-12f, 0f), HudPalette.Blue, string.Empty);
        Gear(settings.Button.Transform);
        settings.Button.OnClick += map.OnClickSettingsButton;
        map.settingsButton = settings.Holder;
    }

    // A little cog from round shapes: teeth around a wheel with a hole.
    private static void Gear(Transform button)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var tooth = UiBuild.Element("Tooth", button, new Vector2(0.5f, 0.5f), new Vector2(12f, 12f), new Vector2(MathF.Cos(angle) * 17f, MathF.Sin(angle) * 17f));
            UiBuild.Image(tooth, Color.White, 4f);
        }

        var wheel = UiBuild.Element("Wheel", button, new Vector2(0.5f, 0.5f), new Vector2(34f, 34f), Vector2.Zero);
        UiBuild.Image(wheel, Color.White, 17f);
        var hole = UiBuild.Element("Hole", button, new Vector2(0.5f, 0.5f), new Vector2(13f, 13f), Vector2.Zero);
        UiBuild.Image(hole, HudPalette.Blue, 6.5f);
    }

    private static void BuildStartArea(Transform canvas, MainMenuManager map)
    {
        var area = UiBuild.Element("Bottom Panel", canvas, new Vector2(0.5f, 0f), new Vector2(720f, 250f), new Vector2(0f, NavBar.NavBarBuilder.Height - 30f));
        map.bottomPanel = area;
        var start = UiBuild.Button("Start Button", area.Transform, new Vector2(0.5f, 0f), new Vector2(440f, 130f), new Vector2(0f, 60f), HudPalette.Green, "Level 1", 58f);
        map.startButton = start.Button;
        map.startText = start.Label;
        start.Button.OnClick += map.OnClickStartButton;

        var (badge, face) = UiBuild.Panel("Hard Level Badge", area.Transform, new Vector2(0.5f, 0f), new Vector2(250f, 50f), new Vector2(0f, 176f), MapPalette.Hard, 25f, Color.White);
        UiBuild.Text("Label", face.Transform, new Vector2(0.5f, 0.5f), new Vector2(250f, 50f), new Vector2(0f, 1f), "HARD LEVEL", 30f, Color.White).Outlined(2f);
        map.hardLevelBadge = badge;
        badge.SetActive(false);
    }
}
