/*
 * Checks how popup windows animate, stack and guard their single instance. Build sets up a host, a
 * canvas and two popup kinds, and the tests call Show and Hide, advance the host, then read alpha,
 * scale, active state and the shared PopupStack.Current. Timing carries the meaning: 0.35 seconds
 * is enough for a pop to finish, while 0.1 or 0.2 is meant to land in the middle of one.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Tests.Shell;

public class PopupWindowTests
{
    [Fact]
    public void A_second_window_of_one_kind_destroys_itself_and_the_first_stays_the_instance()
    {
        var (_, first, _) = Build();
        var (second, _) = PopupFrame.Build<AlphaPopup>("Alpha Again", first.Transform.Parent!, new Vector2(400f, 300f), "Again", HudPalette.Blue);

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, AlphaPopup.Instance);
    }

    [Fact]
    public void Popups_pop_in_and_out_on_real_time_while_the_game_is_paused()
    {
        var (host, alpha, _) = Build();
        // At scale 0 game time stands still, so a pop that ran on it would never get to full
        // alpha.
        Time.TimeScale = 0f;

        alpha.Show();
        host.Advance(0.35f);
        Assert.Equal(1f, alpha._windows!.Alpha);
        Assert.Equal(Vector3.One, alpha._windows.Transform.LocalScale);

        alpha.Hide();
        host.Advance(0.35f);
        Assert.False(alpha.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_show_while_popping_in_does_not_restart_it()
    {
        var (host, alpha, _) = Build();
        alpha.Show();
        host.Advance(0.2f);
        var scale = alpha._windows!.Transform.LocalScale.X;

        alpha.Show();
        host.Step();

        // A restart would drop the scale well below its value at 0.2 seconds. The margin of 5
        // percent allows a small dip: from 0.9 it may fall to 0.855.
        Assert.True(alpha._windows.Transform.LocalScale.X >= scale * 0.95f);
        host.Advance(0.2f);
        Assert.Equal(1f, alpha._windows.Alpha);
    }

    [Fact]
    public void A_popup_opened_while_another_closes_leaves_exactly_its_own_backdrop()
    {
        var (host, alpha, beta) = Build();
        alpha.Show();
        host.Advance(0.4f);

        alpha.Hide();
        // A single frame keeps alpha in the middle of its pop out when beta opens.
        host.Step();
        beta.Show();
        host.Advance(0.4f);

        Assert.False(alpha._background!.GameObject.ActiveInHierarchy);
        Assert.True(beta._background!.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, beta._background.Alpha);
        Assert.Same(beta, PopupStack.Current.Top);
        Assert.Single(PopupStack.Current.Open);
    }

    [Fact]
    public void Showing_a_popup_again_while_it_pops_out_brings_it_back_fully()
    {
        var (host, alpha, _) = Build();
        alpha.Show();
        host.Advance(0.4f);

        alpha.Hide();
        host.Advance(0.1f);
        // The unfinished hide must not switch the window off later, which is why the state is read
        // only after another 0.4 seconds.
        alpha.Show();
        host.Advance(0.4f);

        Assert.True(alpha.IsOpen);
        Assert.True(alpha.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, alpha._background!.Alpha);
        Assert.Equal(1f, alpha._windows!.Alpha);
    }

    [Fact]
    public void A_button_in_a_popup_that_pops_out_no_longer_answers_a_second_click()
    {
        var (host, alpha, _) = Build();
        var button = UiBuild.Button("Ok", alpha._windows!.Transform, new Vector2(0.5f, 0.5f), new Vector2(200f, 80f), Vector2.Zero, HudPalette.Green, "Ok").Button;
        var clicks = 0;
        button.OnClick += () =>
        {
            clicks++;
            alpha.Hide();
        };
        alpha.Show();
        host.Advance(0.4f);

        host.Tap(button);
        // The first tap's handler has already called Hide, so this one lands on a button that is
        // still visible but must not answer.
        host.Tap(button);
        host.Advance(0.4f);

        Assert.Equal(1, clicks);
        Assert.False(alpha.GameObject.ActiveSelf);
    }

    private static (HeadlessHost Host, AlphaPopup Alpha, BetaPopup Beta) Build()
    {
        var host = new HeadlessHost(seed: 1);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var (alpha, _) = PopupFrame.Build<AlphaPopup>("Alpha", canvas.Transform, new Vector2(400f, 300f), "Alpha", HudPalette.Green);
        var (beta, _) = PopupFrame.Build<BetaPopup>("Beta", canvas.Transform, new Vector2(400f, 300f), "Beta", HudPalette.Red);
        host.Step();
        return (host, alpha, beta);
    }

    /// <summary>
    /// Instance belongs to each closed generic type, so alpha and beta have one each and do not
    /// destroy one another.
    /// </summary>
    private sealed class AlphaPopup : UniquePopupWindow<AlphaPopup>;

    private sealed class BetaPopup : UniquePopupWindow<BetaPopup>;
}
