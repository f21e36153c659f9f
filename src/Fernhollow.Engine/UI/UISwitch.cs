using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.UI;

/// <summary>
/// A two-state switch: a click flips it, and its handle slides to the on or off mark on real time. The object needs a
/// <see cref="UiButton"/> (added when missing) to be clicked.
/// </summary>
public sealed class UISwitch : Component
{
    private Tween? move;

    /// <summary>The handle that slides; it must carry a <see cref="UiRect"/>.</summary>
    public GameObject? _handle;

    /// <summary>Where the handle rests when on (its anchored position is used).</summary>
    public UiRect? _positionOn;

    /// <summary>Where the handle rests when off.</summary>
    public UiRect? _positionOff;

    /// <summary>The state now.</summary>
    public bool _state;

    /// <summary>Seconds the handle takes to slide.</summary>
    public float _duration = 0.1f;

    /// <summary>The curve of the slide.</summary>
    public Ease _ease = Ease.OutQuad;

    /// <summary>The state shown at creation.</summary>
    public bool _initialState;

    /// <summary>Raised with the new state each time it is set.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>Raised with the state each time the handle goes to show one, with or without <see cref="OnValueChanged"/> (for the switch's own colours).</summary>
    public event Action<bool>? OnStateShown;

    /// <summary>The state now.</summary>
    public bool GetState() => _state;

    /// <summary>Stores <paramref name="state"/>, raises <see cref="OnValueChanged"/> and moves the handle (over <see cref="_duration"/> when animated).</summary>
    public void SetState(bool state, bool animate)
    {
        _state = state;
        OnValueChanged?.Invoke(state);
        MoveHandle(state, animate);
    }

    /// <summary>Shows <paramref name="state"/> at once without raising <see cref="OnValueChanged"/> (showing a stored setting).</summary>
    public void SetStateWithoutNotify(bool state)
    {
        _state = state;
        _initialState = state;
        MoveHandle(state, animate: false);
    }

    private void MoveHandle(bool state, bool animate)
    {
        OnStateShown?.Invoke(state);
        if (_handle?.GetComponent<UiRect>() is not { } handle)
        {
            Log.Error($"The switch '{GameObject.Name}' has no handle rectangle to move.");
            return;
        }

        var mark = state ? _positionOn : _positionOff;
        if (mark is null)
            return;
        move?.Kill();
        move = null;
        if (!animate)
        {
            handle.AnchoredPosition = mark.AnchoredPosition;
            return;
        }

        move = Tweens.To(() => handle.AnchoredPosition, p => handle.AnchoredPosition = p, mark.AnchoredPosition, _duration)
            .SetEase(_ease).SetUnscaledTime().SetTarget(handle);
    }

    /// <summary>Flips the state.</summary>
    public void SwitchState(bool animate) => SetState(!_state, animate);

    /// <summary>Sets the initial state; call after the handle and marks are set.</summary>
    public void Initialize() => SetState(_initialState, true);

    /// <inheritdoc />
    protected internal override void Awake()
    {
        var button = GameObject.GetComponent<UiButton>() ?? GameObject.AddComponent<UiButton>();
        button.OnClick += () => SwitchState(true);
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        if (_handle is not null)
            Initialize();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (move is { IsActive: true, IsComplete: false })
            move.Kill(complete: true);
        move = null;
    }
}
