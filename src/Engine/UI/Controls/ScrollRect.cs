using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// Scrolls a <see cref="Content"/> rectangle inside a <see cref="Viewport"/> (its own rectangle when unset) by
/// dragging and the wheel, horizontally and/or vertically, with inertia and elastic ends. Positions are the
/// content's anchored position in canvas units. <see cref="NormalizedPosition"/> reads and writes 0..1 per axis
/// (x 0 left, y 0 bottom) at any time. <see cref="OnValueChanged"/> is raised in the late update of a frame in
/// which the content or the view moved or changed size. The drag handlers are public so another component (a list
/// cell deciding that a drag scrolls the list) can pass its own pointer record on, as if the scroll rectangle had
/// been dragged directly. Disabling the component stops it: drags are ignored and the velocity is dropped.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStartLocalCursor;
    private Vector2 _contentStartPosition;
    private RectF _viewBounds;
    private RectF _contentBounds;
    private RectF _prevViewBounds;
    private RectF _prevContentBounds;
    private Vector2 _prevPosition;
    private bool _dragging;
    private bool _scrolling;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes to spring back into bounds (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of velocity left after one second without a drag.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 50f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>True between a drag's start and end.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Reading it first brings pending layout up to date, so it is right straight after the content was built.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0, ensureLayout: true);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1, ensureLayout: true);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Drops the velocity, so inertia stops at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActive())
            return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out _pointerStartLocalCursor);
        _contentStartPosition = Content!.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || !IsActive())
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out var localCursor))
            return;
        UpdateBounds();
        var position = _contentStartPosition + localCursor - _pointerStartLocalCursor;
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }

        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            _dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActive())
            return;
        UpdateBounds();
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }

        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }

        _scrolling = true;
        var position = Content!.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected internal override void OnCreate() => RectTransform.EnsureOn(GameObject);

    protected internal override void OnDisable()
    {
        _dragging = false;
        _scrolling = false;
        Velocity = Vector2.Zero;
    }

    private bool IsActive() => IsActiveAndEnabled && Content is not null;
}
