using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Diy;

/// <summary>
/// One sticker over the garment while it is decorated, made from "UI/Prefabs/DiyDecoration": the player drags it,
/// taps it away or drops it, and it leaves with a hop and a fall when deleted.
/// </summary>
public sealed class RawImageDecoration : Behaviour
{
    public const string TemplatePath = "UI/Prefabs/DiyDecoration";
    public const float HopSeconds = 0.15f;
    public static readonly Vector2 HopBy = new(90f, 100f);
    public static readonly Vector2 FallBy = new(180f, -1300f);

    public Action<PointerEventData?, RawImageDecoration>? onDecorationTouchBegin;
    public Action<PointerEventData?, RawImageDecoration>? onDecorationClick;
    public Action<PointerEventData?, RawImageDecoration>? onDecorationTouchEnd;

    public RawImage? rawImage;
    public UIDragObject? uiDrag;
    public RectTransform? rectTransform;

    /// <summary>The sticker's centre in the garment's uv space; this is where it is stamped.</summary>
    public Vector2 canvasUvPos = new(0.5f, 0.5f);

    public static RawImageDecoration? Create(Transform parent) =>
        OrbUtils.Instantiate(TemplatePath, parent)?.AddComponent<RawImageDecoration>();

    public void Init(string texturePath, Vector2 uv)
    {
        rawImage = GetComponent<RawImage>();
        SetTexture(texturePath);
        rectTransform = GetComponent<RectTransform>();
        uiDrag = GetComponent<UIDragObject>();
        if (uiDrag is not null)
        {
            uiDrag.OnTouchBegin += OnDecorationTouchBegin;
            uiDrag.OnClick += OnDecorationClick;
            uiDrag.OnTouchEnd += OnDecorationTouchEnd;
        }

        canvasUvPos = uv;
    }

    public void SetTexture(string texturePath)
    {
        if (rawImage is null)
            return;
        rawImage.Texture = Host.Resources.Load<Texture>(texturePath);
        rawImage.SetNativeSize();
    }

    /// <summary>Seconds of the fall of a sticker at anchored height <paramref name="y"/>; none below the screen.</summary>
    public static float FallSeconds(float y) => Math.Max(0f, (y + 1300f) / 100f * 0.15f / 5f);

    /// <summary>Stops taking touches, hops sideways and up, falls off the bottom of the screen and is destroyed.</summary>
    public void DeleteDecoration()
    {
        if (rawImage is not null)
            rawImage.RaycastTarget = false;
        if (rectTransform is not { } rect)
        {
            GameObject.Destroy();
            return;
        }

        var a = rect.AnchoredPosition;
        var side = Transform.LocalPosition.X > 0f ? 1f : -1f;
        var fall = FallSeconds(a.Y);
        rect.AnchoredMoveTo(a + HopBy * new Vector2(side, 1f), HopSeconds).SetEase(Ease.OutQuad);
        rect.AnchoredMoveTo(a + FallBy * new Vector2(side, 1f), fall).SetEase(Ease.InQuad).SetDelay(HopSeconds);
        GameObject.Destroy(fall + HopSeconds);
    }

    private void OnDecorationTouchBegin(PointerEventData? eventData, UIDragObject sender) => onDecorationTouchBegin?.Invoke(eventData, this);

    private void OnDecorationClick(PointerEventData? eventData, UIDragObject sender) => onDecorationClick?.Invoke(eventData, this);

    // True tells the drag object the release is handled: the sticker stays where it was dropped.
    private bool OnDecorationTouchEnd(PointerEventData eventData, UIDragObject sender)
    {
        onDecorationTouchEnd?.Invoke(eventData, this);
        return true;
    }
}
