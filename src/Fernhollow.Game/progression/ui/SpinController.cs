using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Spin;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Settings;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>
/// The daily spin screen: the wheel turns on real time from where it stands to the angle the draw chose, ticking at
/// every 45°, and comes to rest with the drawn slice at the pointer; the won reward is then collected once, plain or
/// doubled by a rewarded advert. Skip stops the turn and takes the slice at the pointer.
/// </summary>
public sealed partial class SpinController : Component
{
    private static readonly PerGameSlot<SpinController> Instances = new();

    private DailySpin spin = null!;
    private DeferredBuild contents = null!;
    private Routine? turning;
    private int selectedSection;
    private float lastTickAngle;

    /// <summary>The popup.</summary>
    public DailySpinPopup popup = null!;

    /// <summary>The wheel.</summary>
    public SpinWheelView wheel = null!;

    /// <summary>The wheel's name.</summary>
    public UiText titleText = null!;

    /// <summary>The free spin.</summary>
    public HudButton dailySpinButton = null!;

    /// <summary>A further spin for a rewarded advert.</summary>
    public HudButton dailySpinAgainButton = null!;

    /// <summary>Stops the turn at once.</summary>
    public HudButton dailySpinSkipButton = null!;

    /// <summary>"Next wheel in 5h32m" once every spin is used.</summary>
    public UiText remainingTimeText = null!;

    /// <summary>One marker per spin of the day; filled once used.</summary>
    public List<UiImage> DailyObjectHandlers = [];

    /// <summary>The result panel.</summary>
    public GameObject rewardPanel = null!;

    /// <summary>Where the won reward's tile shows.</summary>
    public Transform rewardParent = null!;

    /// <summary>Collects the reward.</summary>
    public HudButton collectButton = null!;

    /// <summary>Collects it doubled for a rewarded advert.</summary>
    public HudButton collectDoubleButton = null!;

    /// <summary>The reward tiles of the result panel.</summary>
    public RewardTiles tiles = new();

    /// <summary>Raised after a spin ended or its reward was collected.</summary>
    public event Action? Changed;

    /// <summary>The spin screen of the game on this thread, or null when the scene has none.</summary>
    public static SpinController? Instance => Instances.Get();

    /// <summary>True while the wheel turns.</summary>
    public bool isSpinning { get; private set; }

    /// <summary>The slice won by the last spin, once it has ended.</summary>
    public RewardBase? givenReward { get; private set; }

    /// <summary>The slice under the pointer now.</summary>
    public int PointerSlice => WheelGeometry.SliceAt(spin.Wheel.Rewards.Count, wheel.Angle);

    /// <summary>The slice the running or last spin was drawn to stop on.</summary>
    public int SelectedSection => selectedSection;

    /// <summary>The spin rules behind the screen.</summary>
    public DailySpin Rules => spin;

    /// <summary>Fills the screen with today's wheel and state (the navigation entry).</summary>
    public void OnClickDailyButton()
    {
        contents.EnsureBuilt();
        var day = DailyLuckManager.Instance;
        day.CheckNewDay();
        spin = new DailySpin(day, EngineServices.Current.Random);
        titleText.Text = spin.Wheel.Name;
        wheel.Load(spin.Wheel);
        RefreshDailyItems();
        if (spin.Pending is { } waiting)
            ShowResult(spin.Wheel.Rewards[waiting]);
        else
            rewardPanel.SetActive(false);
        RefreshButtonsState();
        day.isNewDay = false;
        popup.Show();
    }

    /// <summary>The free spin of the day.</summary>
    public void OnClickSpin()
    {
        if (spin.CanSpin && spin.NextSpinIsFree && !isSpinning)
            Spin();
    }

    /// <summary>A further spin, for a rewarded advert watched to the end.</summary>
    public void OnClickSpinAgain()
    {
        if (!spin.CanSpin || isSpinning)
            return;
        if (ShellHooks.Adverts is not { } adverts)
        {
            Spin();
            return;
        }

        adverts.ShowRewarded("SpinAgain", watched =>
        {
            if (watched && spin.CanSpin && !isSpinning)
                Spin();
        });
    }

    /// <summary>Stops the turn and takes the slice the pointer shows.</summary>
    public void OnClickSkip()
    {
        if (!isSpinning)
            return;
        turning?.Stop();
        EndSpinning(PointerSlice);
    }

    /// <summary>Leaves the screen; a spin still turning is not counted.</summary>
    public void OnClickExitButton()
    {
        turning?.Stop();
        isSpinning = false;
        popup.Hide();
    }

    /// <summary>Collects the won reward.</summary>
    public void OnClickedCollectReward() => GiveReward(1);

    /// <summary>Collects the won reward doubled, for a rewarded advert watched to the end.</summary>
    public void OnClickedCollectDoubleReward()
    {
        if (ShellHooks.Adverts is not { } adverts)
            return;
        adverts.ShowRewarded("SpinDoubleReward", watched =>
        {
            if (watched)
                GiveReward(2);
        });
    }

    private void Spin()
    {
        isSpinning = true;
        givenReward = null;
        var (slice, target) = spin.Draw();
        selectedSection = slice;
        RefreshButtonsState();
        turning = StartRoutine(Turn(target, slice), "daily spin");
    }

    private IEnumerator Turn(float target, int slice)
    {
        var start = ((wheel.Angle % 360f) + 360f) % 360f;
        var duration = DailyLuckManager.Instance.Collection.spinDuration;
        var ease = DailyLuckManager.Instance.Collection.spinEase;
        lastTickAngle = start;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Engine.Timing.Time.UnscaledDeltaTime;
            var angle = start + ((target - start) * Easing.Evaluate(ease, Math.Clamp(elapsed / duration, 0f, 1f)));
            wheel.TurnTo(angle);
            if (angle - lastTickAngle >= 45f)
            {
                lastTickAngle = MathF.Floor(angle / 45f) * 45f;
                Tick();
            }

            yield return null;
        }

        wheel.TurnTo(target);
        EndSpinning(slice);
    }

    private void Tick()
    {
        SettingsManager.PlayEffect("jumpClip");
        var pin = wheel.Pin;
        EngineServices.Current.Tweens.Kill(pin);
        pin.StartAngle = SpinWheelView.PinRest - 20f;
        Tweens.To(() => pin.StartAngle, a => pin.StartAngle = a, SpinWheelView.PinRest, 0.1f).SetTarget(pin).SetUnscaledTime();
    }

    private void EndSpinning(int slice)
    {
        isSpinning = false;
        spin.EndSpinning(slice);
        RefreshDailyItems();
        ShowResult(spin.Wheel.Rewards[slice]);
        RefreshButtonsState();
        Changed?.Invoke();
    }

    private void ShowResult(RewardBase reward)
    {
        givenReward = reward;
        rewardPanel.SetActive(true);
        tiles.Clear(rewardParent);
        tiles.ShowRewards([reward], rewardParent, 1.3f, hasOnlyScaleUp: true);
        collectDoubleButton.Holder.SetActive(ShellHooks.Adverts is not null);
    }

    private void GiveReward(int multiplier)
    {
        RewardFlight.FlyFrom(rewardParent);
        if (spin.Collect(multiplier) is null)
            return;
        ShellHooks.PlayCoinFlight();
        rewardPanel.SetActive(false);
        RefreshButtonsState();
        Changed?.Invoke();
    }
}
