using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// A scroll view on its object's rectangle (the viewport): its <see cref="Content"/> child follows drags, keeps
/// sliding after a flick and slows down, stretches a little past its ends and springs back, and moves by steps with
/// the mouse wheel. The object also gets a <see cref="RectMask"/>, so the content is clipped to the viewport for both
/// drawing and hits. Runs on real time, so a list scrolls while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, IUiDragHandler, IUiScrollHandler
{
    private bool dragging;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 previousContent;
    private Vector2 springSpeed;

    /// <summary>The scrolled element, a child of this object.</summary>
    public UiRect? Content { get; set; }

    /// <summary>True lets the content move sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>True lets the content move up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>True keeps the content sliding after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the sliding speed kept after one second (0: stops at once, 1: never slows).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds the content takes to spring back inside its limits after being pulled past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Logical pixels one wheel notch moves the content.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>The sliding speed in the viewport's pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True while the pointer drags the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>Raised whenever the content moved, with the new vertical position (1: top, 0: bottom).</summary>
    public event Action<float>? OnValueChanged;

    /// <inheritdoc />
    public bool DragsOnPress => false;

    /// <inheritdoc />
    public bool AcceptsDrag => IsActiveAndEnabled && Content is not null;

    /// <summary>
    /// How far the content is scrolled up and down: 1 shows its top, 0 its bottom. Setting it moves the content at
    /// once and stops any sliding. A content no taller than the viewport always reads 1.
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (min, max, view) = Bounds();
            var hidden = max.Y - min.Y - view.Y;
            return hidden <= 0f ? 1f : Math.Clamp(-min.Y / hidden, 0f, 1f);
        }
        set
        {
            if (Content is null)
                return;
            var (min, max, view) = Bounds();
            var hidden = MathF.Max(0f, max.Y - min.Y - view.Y);
            MoveContent(new Vector2(0f, -Math.Clamp(value, 0f, 1f) * hidden - min.Y));
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>Scrolls at once so that <paramref name="item"/>, a descendant of the content, sits in the middle of the viewport as far as the limits allow.</summary>
    public void CenterOn(UiRect item)
    {
        if (Content is null)
            return;
        var view = Transform.GameObject.GetComponent<UiRect>()!;
        var viewBox = view.ScreenBox;
        var itemBox = item.ScreenBox;
        var scale = ViewScale(view);
        MoveContent((viewBox.Center - itemBox.Center) / scale);
        MoveContent(LimitOffset());
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    public void BeginDrag(Vector2 position)
    {
        if (Content is null)
            return;
        dragging = true;
        dragStartPointer = position;
        dragStartContent = Content.AnchoredPosition;
        previousContent = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    public void Drag(Vector2 position, Vector2 delta)
    {
        if (!dragging || Content is null)
            return;
        var view = GameObject.GetComponent<UiRect>()!;
        var moved = (position - dragStartPointer) / ViewScale(view);
        var wanted = dragStartContent + Allowed(moved);
        var offset = LimitOffsetAt(wanted);
        var viewSize = view.LocalSize;
        if (offset.X != 0f)
            wanted.X += offset.X + RubberBand(-offset.X, viewSize.X);
        if (offset.Y != 0f)
            wanted.Y += offset.Y + RubberBand(-offset.Y, viewSize.Y);
        SetContent(wanted);
    }

    /// <inheritdoc />
    public void EndDrag(Vector2 position) => dragging = false;

    /// <inheritdoc />
    public void Scroll(float notches)
    {
        if (Content is null || notches == 0f)
            return;
        var step = Vertical ? new Vector2(0f, -notches * WheelStep) : new Vector2(notches * WheelStep, 0f);
        MoveContent(Allowed(step));
        MoveContent(LimitOffset());
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (GameObject.GetComponent<UiRect>() is null)
            GameObject.AddComponent<UiRect>();
        if (GameObject.GetComponent<RectMask>() is null)
            GameObject.AddComponent<RectMask>();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var dt = EngineServices.Current.Clock.UnscaledDeltaTime;
        if (dt <= 0f)
            return;
        if (dragging)
        {
            var speed = (Content.AnchoredPosition - previousContent) / dt;
            Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, dt * 10f));
            previousContent = Content.AnchoredPosition;
            return;
        }

        var offset = LimitOffset();
        var position = Content.AnchoredPosition;
        var velocity = Velocity;
        if (offset != Vector2.Zero)
        {
            var target = position + offset;
            position = new Vector2(
                SpringTo(position.X, target.X, ref springSpeed.X, dt),
                SpringTo(position.Y, target.Y, ref springSpeed.Y, dt));
            velocity = Vector2.Zero;
        }
        else if (Inertia && velocity != Vector2.Zero)
        {
            springSpeed = Vector2.Zero;
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (velocity.Length() < 1f)
                velocity = Vector2.Zero;
            position += velocity * dt;
        }
        else
        {
            springSpeed = Vector2.Zero;
            velocity = Vector2.Zero;
        }

        Velocity = velocity;
        if (position != Content.AnchoredPosition)
            SetContent(position);
    }

    // Unity-style damped spring: reaches the target in about Elasticity seconds without overshooting.
    private float SpringTo(float current, float target, ref float speed, float dt)
    {
        var omega = 2f / MathF.Max(0.0001f, Elasticity);
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (speed + (omega * change)) * dt;
        speed = (speed - (omega * temp)) * decay;
        var result = target + ((change + temp) * decay);
        if (MathF.Abs(result - target) < 0.01f)
        {
            speed = 0f;
            return target;
        }

        return result;
    }

    // Pulled past an end by some pixels, the content shows less and less of the pull, never more than a viewport's length.
    private static float RubberBand(float pulled, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(pulled) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(pulled);

    private Vector2 Allowed(Vector2 move) => new(Horizontal ? move.X : 0f, Vertical ? move.Y : 0f);

    private void MoveContent(Vector2 by)
    {
        if (Content is not null && by != Vector2.Zero)
            SetContent(Content.AnchoredPosition + by);
    }

    private void SetContent(Vector2 position)
    {
        Content!.AnchoredPosition = position;
        OnValueChanged?.Invoke(VerticalNormalizedPosition);
    }

    private Vector2 LimitOffset() => Content is null ? Vector2.Zero : LimitOffsetAt(Content.AnchoredPosition);

    // How far the content at the given position must move to lie within its limits: a content larger than the
    // viewport must cover it; a smaller one sits at the top (and at the left).
    private Vector2 LimitOffsetAt(Vector2 position)
    {
        var (min, max, view) = BoundsAt(position);
        var offset = Vector2.Zero;
        if (Horizontal)
            offset.X = AxisOffset(min.X, max.X, view.X, alignHigh: false);
        if (Vertical)
            offset.Y = AxisOffset(min.Y, max.Y, view.Y, alignHigh: true);
        return offset;
    }

    private static float AxisOffset(float min, float max, float view, bool alignHigh)
    {
        if (max - min <= view)
            return alignHigh ? view - max : -min;
        if (min > 0f)
            return -min;
        return max < view ? view - max : 0f;
    }

    private (Vector2 Min, Vector2 Max, Vector2 View) Bounds() => BoundsAt(Content?.AnchoredPosition ?? Vector2.Zero);

    // The content's rectangle in the viewport's own pixels (origin at its lower-left), as it would be at the given position.
    private (Vector2 Min, Vector2 Max, Vector2 View) BoundsAt(Vector2 position)
    {
        var view = GameObject.GetComponent<UiRect>()!.LocalSize;
        if (Content is null)
            return (Vector2.Zero, view, view);
        var size = Content.LocalSize * new Vector2(Content.Transform.LocalScale.X, Content.Transform.LocalScale.Y);
        var pivot = ((Content.AnchorMin + ((Content.AnchorMax - Content.AnchorMin) * Content.Pivot)) * view) + position;
        var min = pivot - (Content.Pivot * size);
        return (min, min + size, view);
    }

    private static Vector2 ViewScale(UiRect view)
    {
        var scale = view.ScreenFrame().Scale;
        return new Vector2(scale.X == 0f ? 1f : scale.X, scale.Y == 0f ? 1f : scale.Y);
    }
}
