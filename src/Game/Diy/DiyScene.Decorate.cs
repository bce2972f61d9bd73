using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Diy;

// The decoration panel: its type tabs and lists, prints, and the stickers on the garment.
public partial class DiyScene
{
    public const string DecorateListPrefix = "DecorateScrollView_";
    public const float DecoratePanelOutY = -10f;
    public const float DecoratePanelSeconds = 0.4f;
    public const string StickerSoundKey = "2003";
    public const string StickerEffectPath = "Effect/small";

    /// <summary>Below this alpha of the painted garment a dropped sticker has nothing to hold on to.</summary>
    public const float StickerMinAlpha = 0.1f;

    private RawImageDecorateCanvas? DecorateCanvas => ccDressDecorate_RawImageDecorateCanvas;

    public void InitDecorateScrollView()
    {
        SetPanelTouchable(ccDecorateContainer_CanvasGroup, false);
        InitTypeTabs(ccDecorateTypeScrollView_ScrollView, "DiyDecorateTypes", OnDecorateTypeClick);
        mDecorateScrollViewMap = [];
        var container = ccDecorateContainer is { } panel ? OrbUtils.FindObjectByName(panel, "Container") : null;
        foreach (var row in DecorationScrollViewTemplate.Lis())
            AddToolCell(container, DecorateListPrefix + row.DecorationScrollViewType, mDecorateScrollViewMap, row.Icon, row.ItemTemplate, row, row.key);
        WireLists(mDecorateScrollViewMap, OnDecorateScrollItemClick);
    }

    public void OnDecorateTypeClick(ScrollItemBase item) => OpenTypeList(item, mDecorateScrollViewMap, DecorateListPrefix);

    public void ShowDecorateScrollView()
    {
        ClearSelection();
        if (FirstCell(ccDecorateTypeScrollView_ScrollView) is { } tab)
            OnDecorateTypeClick(tab);
        ccDecorateContainer_RectTransform?.AnchoredMoveYTo(PanelInY, DecoratePanelSeconds).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            SetPanelTouchable(ccDecorateContainer_CanvasGroup, true);
            ShowTitleAndNextText("@3055", "@2047");
            Invoke(nameof(ShowNextButton), NextButtonDelaySeconds);
        });
    }

    public void HideDecorateScrollView()
    {
        ccTopTitle?.SetActive(false);
        ccDecorateContainer_RectTransform?.AnchoredMoveYTo(DecoratePanelOutY, DecoratePanelSeconds).SetEase(Ease.InOutSine)
            .OnComplete(() => SetPanelTouchable(ccDecorateContainer_CanvasGroup, false));
    }

    public void OnDecorateScrollItemClick(ScrollItemBase item)
    {
        if (item is not DiyScrollItem cell || !SelectUnlocked(cell) || cell.dynamicData is not DecorationScrollViewTemplate row)
            return;
        if (row.DecorationScrollViewType == DecorationScrollViewType.Printing)
            DecorateCanvas?.CanvasMaterial?.SetTexture("_StampTex", Host.Resources.Load<Texture>(row.Texture));
        else
            CreateDiyDecoration(row.Texture);
        HideFingerTip();
        ScheduleFingerTip();
    }

    /// <summary>Adds a sticker at the garment's centre, or, with the most stickers on, gives the lowest one this picture and brings it to the top.</summary>
    public void CreateDiyDecoration(string texturePath)
    {
        RawImageDecoration? sticker;
        if (mRawImageDecorationList.Count < GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("DiyDecorationCount")))
        {
            sticker = ccStickerRootTransform is { } root ? RawImageDecoration.Create(root) : null;
            if (sticker is null)
                return;
            sticker.Init(texturePath, new Vector2(0.5f, 0.5f));
            sticker.onDecorationTouchBegin = OnDiyDecorationTouchBegin;
            sticker.onDecorationClick = OnDiyDecorationClick;
            sticker.onDecorationTouchEnd = OnDiyDecorationTouchEnd;
            mRawImageDecorationList.Add(sticker);
        }
        else
        {
            sticker = mRawImageDecorationList[0];
            sticker.SetTexture(texturePath);
            BringToTop(sticker);
        }

        SampleSound2D.PlayEffect(StickerSoundKey);
        OrbUtils.Instantiate(StickerEffectPath, sticker.Transform);
    }

    public void DeleteDiyDecoration(RawImageDecoration rawImageDecoration)
    {
        mRawImageDecorationList.Remove(rawImageDecoration);
        rawImageDecoration.DeleteDecoration();
    }

    public void OnDiyDecorationTouchBegin(PointerEventData? eventData, RawImageDecoration rawImageDecoration)
    {
        HideFingerTip();
        BringToTop(rawImageDecoration);
    }

    public void OnDiyDecorationClick(PointerEventData? eventData, RawImageDecoration rawImageDecoration) => DeleteDiyDecoration(rawImageDecoration);

    /// <summary>
    /// A sticker let go: kept where it lies when its centre is on the garment and the painted garment there is opaque
    /// enough, else removed. Its centre, not the finger, is what counts, so a sticker grabbed off-centre is baked
    /// where it shows.
    /// </summary>
    public void OnDiyDecorationTouchEnd(PointerEventData? eventData, RawImageDecoration rawImageDecoration)
    {
        if (ccDressDecorate_RectTransform is { } garment && DropPoint(garment, rawImageDecoration) is { } uv)
            rawImageDecoration.canvasUvPos = uv;
        else
            DeleteDiyDecoration(rawImageDecoration);
        ScheduleFingerTip();
    }

    /// <summary>The uv point of the sticker's centre on the garment, or none when it may not stay there.</summary>
    public Vector2? DropPoint(RectTransform garment, RawImageDecoration sticker)
    {
        var centre = sticker.rectTransform?.Transform.TransformPoint(new Vector3(sticker.rectTransform.Rect.Center, 0f)) ?? sticker.Transform.Position;
        var local = garment.Transform.InverseTransformPoint(centre);
        if (!LocalToGarmentUv(garment, new Vector2(local.X, local.Y), out var uv, out var inside) || !inside)
            return null;
        var painted = DecorateCanvas?.MainTexture ?? ccDressDecorate_RawImage?.Texture;
        return painted is not null && painted.SampleBilinear(uv.X, uv.Y).A < StickerMinAlpha ? null : uv;
    }

    private void BringToTop(RawImageDecoration sticker)
    {
        sticker.GameObject.SetAsLastSibling();
        mRawImageDecorationList.Remove(sticker);
        mRawImageDecorationList.Add(sticker);
    }
}
