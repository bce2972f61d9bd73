using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI.Book;

/// <summary>
/// A book that shows one paper at a time, its spine on the left. A paper turns with a curl: the flat part keeps
/// showing the paper, clipped at the curl's axis, and the lifted part is a <see cref="PageCurl"/> over it, with the
/// next paper showing underneath. Papers are the direct children carrying <see cref="BookPaper"/>, in child order.
/// While <see cref="interactable"/>, a horizontal drag turns a paper (left for the next, right for the previous); a
/// drag let go past <see cref="dragCompleteFraction"/> of the width finishes the turn, any other goes back.
/// <see cref="BookAutoFlip"/> turns one paper with the same animation. Unscaled time.
/// </summary>
public sealed class PageCurlBook : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string ClipName = "CurlClip";
    public const string CurlName = "Curl";

    /// <summary>Whether dragging may turn papers; the turns of the auto-flipper ignore it.</summary>
    public bool interactable = true;

    /// <summary>The first paper a turn may leave or reach.</summary>
    public int startFlippingPaper;

    /// <summary>The last such paper; -1 for the last paper.</summary>
    public int endFlippingPaper = -1;

    public float dragCompleteFraction = 0.3f;

    /// <summary>Seconds a let-go drag takes to finish or go back, for a whole turn.</summary>
    public float settleSeconds = 0.35f;

    /// <summary>Radius of the curl, in canvas units.</summary>
    public float curlRadius = 48f;

    /// <summary>The paper drawn on the lifted part (its back is the same sheet, darker).</summary>
    public Sprite? paperSprite;

    private readonly List<BookPaper> _papers = [];
    private int _current;
    private RectTransform? _clip;
    private PageCurl? _curl;

    // The turn under way: the paper turning over, the one it uncovers, how far over it is (0 flat on the right,
    // 1 turned over to the left), where it is going and how fast (turn per second).
    private BookPaper? _turning;
    private BookPaper? _under;
    private bool _forward;
    private float _turn;
    private float _goal;
    private float _speed;
    private bool _dragging;
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size) _turningPlacement;
    private int _turningSiblingIndex;

    /// <summary>Raised when a paper has finished turning, dragged or automatic; not for a drag that went back.</summary>
    public event Action? onFlip;

    public IReadOnlyList<BookPaper> Papers
    {
        get
        {
            if (_papers.Count == 0)
                CollectPapers();
            return _papers;
        }
    }

    public bool IsFlipping => _turning is not null;

    /// <summary>How far the turning paper is over (0 to 1); 0 when nothing turns.</summary>
    public float FlipProgress => _turning is null ? 0f : _turn;

    public PageCurl? Curl => _curl;

    public int LastFlippablePaper => endFlippingPaper < 0 ? Papers.Count - 1 : Math.Min(endFlippingPaper, Papers.Count - 1);

    /// <summary>The paper shown. Setting it jumps there at once, ending any turn without its event.</summary>
    public int CurrentPaper
    {
        get => _current;
        set
        {
            EndTurn();
            _current = Math.Clamp(value, 0, Math.Max(0, Papers.Count - 1));
            ShowOnly(_current);
        }
    }

    public bool CanFlipForward => !IsFlipping && _current < LastFlippablePaper;

    public bool CanFlipBack => !IsFlipping && _current > startFlippingPaper && _current > 0;

    /// <summary>Turns to the next paper over <paramref name="seconds"/>; false when there is none or a turn runs.</summary>
    public bool FlipForward(float seconds) => CanFlipForward && BeginTurn(forward: true, seconds);

    /// <summary>Turns back to the previous paper over <paramref name="seconds"/>; false when there is none or a turn runs.</summary>
    public bool FlipBack(float seconds) => CanFlipBack && BeginTurn(forward: false, seconds);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!interactable || IsFlipping)
            return;
        var dx = eventData.Position.X - eventData.PressPosition.X;
        var forward = dx < 0f;
        if (forward ? !CanFlipForward : !CanFlipBack)
            return;
        BeginTurn(forward, 0f);
        _dragging = true;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging)
            return;
        var width = Math.Max(1f, Width * ScreenScale(eventData));
        var pulled = Math.Clamp(MathF.Abs(eventData.Position.X - eventData.PressPosition.X) / width, 0f, 1f);
        SetTurn(_forward ? pulled : 1f - pulled);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging)
            return;
        _dragging = false;
        var pulled = _forward ? _turn : 1f - _turn;
        var done = pulled >= dragCompleteFraction;
        var complete = _forward ? 1f : 0f;
        _goal = done ? complete : 1f - complete;
        _speed = 1f / Math.Max(0.01f, settleSeconds);
    }

    protected internal override void OnCreate()
    {
        RectTransform.EnsureOn(GameObject);
        var clipObject = new GameObject(Host, ClipName, GameObject);
        _clip = clipObject.AddComponent<RectTransform>();
        _clip.AnchorMin = Vector2.Zero;
        _clip.AnchorMax = new Vector2(0f, 1f);
        _clip.Pivot = new Vector2(0f, 0.5f);
        _clip.SizeDelta = Vector2.Zero;
        clipObject.AddComponent<RectMask>();
        var curlObject = new GameObject(Host, CurlName, GameObject);
        var curlRect = curlObject.AddComponent<RectTransform>();
        curlRect.AnchorMin = Vector2.Zero;
        curlRect.AnchorMax = Vector2.One;
        curlRect.SizeDelta = Vector2.Zero;
        _curl = curlObject.AddComponent<PageCurl>();
        _curl.RaycastTarget = false;
        curlObject.SetActive(false);
    }

    protected internal override void Start()
    {
        if (_curl is not null)
            _curl.Sprite ??= paperSprite;
        if (!IsFlipping)
            ShowOnly(_current);
    }

    protected internal override void Update()
    {
        if (_turning is null || _dragging)
            return;
        var step = _speed * Host.Time.UnscaledDeltaTime;
        var next = _goal > _turn ? Math.Min(_goal, _turn + step) : Math.Max(_goal, _turn - step);
        SetTurn(next);
        if (next != _goal)
            return;
        var completed = _goal == (_forward ? 1f : 0f);
        var reached = completed ? (_forward ? _current + 1 : _current - 1) : _current;
        EndTurn();
        _current = reached;
        ShowOnly(_current);
        if (completed)
            onFlip?.Invoke();
    }

    private float Width => ((RectTransform)Transform).Rect.Width;

    private RectTransform RectTransform => (RectTransform)Transform;

    private bool BeginTurn(bool forward, float seconds)
    {
        var papers = Papers;
        _forward = forward;
        _turning = forward ? papers[_current] : papers[_current - 1];
        _under = forward ? papers[_current + 1] : papers[_current];
        _turn = forward ? 0f : 1f;
        _goal = forward ? 1f : 0f;
        _speed = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
        for (var i = 0; i < papers.Count; i++)
            papers[i].GameObject.SetActive(papers[i] == _turning || papers[i] == _under);

        // The turning paper keeps the book's size while it sits in the clip, which narrows to the curl's axis.
        var rect = (RectTransform)_turning.Transform;
        _turningPlacement = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);
        _turningSiblingIndex = _turning.GameObject.SiblingIndex;
        var size = RectTransform.Rect.Size;
        _turning.GameObject.SetParent(_clip!.GameObject, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size;
        _clip.GameObject.SetAsLastSibling();
        _curl!.GameObject.SetAsLastSibling();
        _curl.Radius = curlRadius;
        _curl.GameObject.SetActive(true);
        SetTurn(_turn);
        return true;
    }

    private void SetTurn(float turn)
    {
        _turn = turn;
        var axis = CurlGeometry.AxisAt(turn, Width, curlRadius);
        _clip!.SizeDelta = new Vector2(Math.Max(0f, axis), 0f);
        _curl!.Axis = axis;
        // The sheet fades in its last stretch, where it has left the book on the left.
        var fade = Math.Clamp((1f - turn) / 0.15f, 0f, 1f);
        _curl.Color = _curl.Color.WithAlpha(fade);
    }

    private void EndTurn()
    {
        _dragging = false;
        if (_turning is not null)
        {
            var rect = (RectTransform)_turning.Transform;
            _turning.GameObject.SetParent(GameObject, worldPositionStays: false);
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta) = _turningPlacement;
            // Back to its place among the book's children, so the order stays the reading order.
            _turning.GameObject.SiblingIndex = _turningSiblingIndex;
        }

        _turning = null;
        _under = null;
        _curl?.GameObject.SetActive(false);
    }

    private void ShowOnly(int index)
    {
        var papers = Papers;
        for (var i = 0; i < papers.Count; i++)
            papers[i].GameObject.SetActive(i == index);
    }

    private void CollectPapers()
    {
        for (var i = 0; i < GameObject.ChildCount; i++)
        {
            if (GameObject.GetChild(i).GetComponent<BookPaper>() is { } paper)
                _papers.Add(paper);
        }
    }

    // Screen pixels per canvas unit of the book, for reading a drag in the book's own units.
    private float ScreenScale(PointerEventData eventData)
    {
        var rect = RectTransform;
        var camera = eventData.PressEventCamera;
        var left = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(rect.Rect.X, 0f, 0f)));
        var right = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(rect.Rect.XMax, 0f, 0f)));
        var width = rect.Rect.Width;
        return width <= 0f ? 1f : MathF.Abs(right.X - left.X) / width;
    }
}
