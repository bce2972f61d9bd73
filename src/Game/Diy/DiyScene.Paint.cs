/*
 * Runs the painting half of the workshop and the list handling that the decoration panel shares.
 * Set-up fills tabs and lists from constants and tables; showing the panel opens the first tab and
 * picks the first colour, and hiding it starts the decoration panel. A chosen tool or size changes
 * the paint canvas's brush, which later strokes use. Touches go from screen points through garment
 * uv points to the canvas, with mLastPaintScreenPosition joining one event to the next. A locked
 * cell waits in mLastUnlockDiyScrollItem until its unlock selects it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;

namespace Game.Diy;

// The paint tool panel: its type tabs, one list per paint type, the eraser, the brush sizes, the unlocks of tools
// and decorations, and painting by touch.
public partial class DiyScene
{
    /// <summary>
    /// Followed by the row's type, this gives the scene object name of a list: type Color leads to
    /// PaintScrollView_Color. The same string is the key in mPaintScrollViewMap.
    /// </summary>
    public const string PaintListPrefix = "PaintScrollView_";
    /// <summary>
    /// The anchored y of a panel in place, used by the decoration panel too; each panel has its own
    /// out position and slide time.
    /// </summary>
    public const float PanelInY = 588f;
    public const float PaintPanelOutY = -100f;
    public const float PaintPanelSeconds = 0.5f;
    public const string SizeSoundKey = "2001";

    /// <summary>
    /// Null when the scene has no paint canvas; the methods here then leave the brush alone.
    /// </summary>
    private RawImagePaintCanvas? PaintCanvas => ccDressPaint_RawImagePaintCanvas;

    /// <summary>
    /// Fills the lists before wiring them, since WireLists only reaches lists that AddToolCell has
    /// put in the map. Meant to run once per scene: a second run would append the tabs and cells
    /// again and add another click handler to the tabs.
    /// </summary>
    public void InitPaintScrollView()
    {
        // Touches stay blocked until the slide in ShowPaintScrollView has finished.
        SetPanelTouchable(ccPaintContainer_CanvasGroup, false);
        InitTypeTabs(ccPaintTypeScrollView_ScrollView, "DiyPaintTypes", OnPaintTypeClick);
        mPaintScrollViewMap = [];
        var container = ccPaintContainer is { } panel ? OrbUtils.FindObjectByName(panel, "Container") : null;
        foreach (var row in PaintScrollViewTemplate.Lis())
        {
            var name = PaintListPrefix + row.PaintScrollViewType;
            if (AddToolCell(container, name, mPaintScrollViewMap, row.Icon, row.ItemTemplate, row, row.key) is { } cell)
            {
                // The colour goes in before RefreshState, so that the refresh already sees it.
                cell.color = row.BrushColor;
                cell.RefreshState();
            }
        }

        WireLists(mPaintScrollViewMap, OnPaintScrollItemClick);
        mLastUnlockDiyScrollItem = null;
    }

    public void OnPaintTypeClick(ScrollItemBase item) => OpenTypeList(item, mPaintScrollViewMap, PaintListPrefix);

    /// <summary>
    /// Also makes the brush ready: the first tab and the first colour go through the same handlers
    /// as a player's click, lock check included.
    /// </summary>
    public void ShowPaintScrollView()
    {
        // Must come before the tab click, or a tab remembered from earlier could count as already
        // selected in OpenTypeList.
        ClearSelection();
        if (FirstCell(ccPaintTypeScrollView_ScrollView) is { } tab)
            OnPaintTypeClick(tab);
        if (FirstCell(ccPaintScrollView_Color_ScrollView) is { } firstColor)
            OnPaintScrollItemClick(firstColor);
        // Repeated here because the colour click returns before its own refresh when the cell is
        // locked or there is none.
        RefreshBrushScaleProperty();
        // Touches, the paint area and the title wait for the end of the slide, so no stroke begins
        // while the panel is still moving.
        ccPaintContainer_RectTransform?.AnchoredMoveYTo(PanelInY, PaintPanelSeconds).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            SetPanelTouchable(ccPaintContainer_CanvasGroup, true);
            ccPaintArea?.SetActive(true);
            ShowTitleAndNextText("@3053", "@2049");
            Invoke(nameof(ShowNextButton), NextButtonDelaySeconds);
        });
    }

    /// <summary>
    /// The two panels run one after the other: this one takes 0.5 s from y 588 to -100, and only
    /// its completion starts the decoration panel's own slide in.
    /// </summary>
    public void HidePaintScrollView()
    {
        ccTopTitle?.SetActive(false);
        // Switched off at once, not after the slide, so that no stroke is added while the panel
        // leaves.
        ccPaintArea?.SetActive(false);
        ccPaintContainer_RectTransform?.AnchoredMoveYTo(PaintPanelOutY, PaintPanelSeconds).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            SetPanelTouchable(ccPaintContainer_CanvasGroup, false);
            ShowDecorateScrollView();
        });
    }

    /// <summary>
    /// Sets up the brush for the clicked tool. The order of the tests matters: SelectUnlocked
    /// changes the selection or starts an unlock, so it runs after the type test, and a cell stays
    /// selected even if the canvas is missing.
    /// </summary>
    public void OnPaintScrollItemClick(ScrollItemBase item)
    {
        if (item is not DiyScrollItem cell || !SelectUnlocked(cell) || cell.dynamicData is not PaintScrollViewTemplate row || PaintCanvas is not { } canvas)
            return;
        var brush = canvas.brush;
        var takesStamp = true;
        switch (row.PaintScrollViewType)
        {
            case PaintScrollViewType.Paper:
                var paper = Host.Resources.Load<Texture>(row.BrushTarget);
                // The name is set to the table's path because the next test recognises the current
                // paper by that name.
                if (paper is not null)
                    paper.Name = row.BrushTarget;
                // Clicking the paper already in use leaves type, colour and target as they are;
                // coming from another tool, or from another paper, sets them anew.
                if (brush.brushType != RawImagePaintBrush.BrushType.UseTargetTexture || brush.brushMat?.GetTexture("_TargetTex")?.Name != row.BrushTarget)
                {
                    ResetPaintBrush(RawImagePaintBrush.BrushType.UseTargetTexture, Color.White);
                    brush.brushMat?.SetTexture("_TargetTex", paper);
                }

                break;
            case PaintScrollViewType.Color:
                brush.brushType = RawImagePaintBrush.BrushType.UseBrushColor;
                brush.brushColor = row.BrushColor;
                break;
            case PaintScrollViewType.Crayon:
                // A crayon without a colour run keeps the brush's type and colours, but still gets
                // its stamp below.
                if (row.BrushChangeColor.Length > 0)
                {
                    brush.brushType = RawImagePaintBrush.BrushType.UseRangeColor;
                    if (!BrushChangeColor.TryApply(row.BrushChangeColor, brush))
                        Host.Log.Error($"Crayon {row.key} has a malformed BrushChangeColor \"{row.BrushChangeColor}\".");
                }

                break;
            // An unknown type leaves the brush, stamp included, as it was, though the cell is
            // already selected.
            default:
                takesStamp = false;
                break;
        }

        if (takesStamp)
        {
            brush.brushPointLineCount = 3f;
            // Loaded before the scale is refreshed, because the scale is worked out from this
            // stamp's width.
            brush.brushTexture = Host.Resources.Load<Texture>(row.BrushTexture);
            RefreshBrushScaleProperty();
        }

        HideFingerTip();
        ScheduleFingerTip();
    }

    /// <summary>
    /// The eraser is the brush in plain white, with the stamp and size it already has. No list cell
    /// stays selected, so the next tool clicked has no previous cell to reset.
    /// </summary>
    public void OnEraserClick()
    {
        mSelectedScrollItem?.SetState(DiyScrollItemState.Normal);
        mSelectedScrollItem = null;
        ResetPaintBrush(RawImagePaintBrush.BrushType.UseBrushColor, Color.White);
        if (PaintCanvas is { } canvas)
            canvas.brush.brushPointLineCount = 3f;
    }

    /// <summary>
    /// Changes type and colour only; the stamp, the scale and the material's textures are left to
    /// the caller.
    /// </summary>
    public void ResetPaintBrush(RawImagePaintBrush.BrushType brushType, Color brushColor)
    {
        if (PaintCanvas is not { } canvas)
            return;
        canvas.brush.brushType = brushType;
        canvas.brush.brushColor = brushColor;
    }

    /// <summary>
    /// A toggle going off is ignored, so a change of size is handled once, by the toggle going on.
    /// The index must lie within mDiyPaintBrushSizeArray; InitPaintBrushSize hands out such
    /// indices.
    /// </summary>
    public void OnPaintBrushToggleChanged(int brushIndex, bool isOn)
    {
        if (!isOn || PaintCanvas is not { } canvas)
            return;
        SampleSound2D.PlayEffect(SizeSoundKey);
        canvas.brush.brushScale = GlobalDefinition.FloatValue(mDiyPaintBrushSizeArray[brushIndex]);
        RefreshBrushScaleProperty();
    }

    /// <summary><see cref="ItemManager"/>'s unlock event while the workshop lives; the paint panel's touches pause for a coin unlock.</summary>
    public void OnUnlockDiyScrollItem(ItemTemplate itemTemplate, ItemLockState state) =>
        DiyUnlock.OnUnlock(itemTemplate, state, mLastUnlockDiyScrollItem, touchable => SetPanelTouchable(ccPaintContainer_CanvasGroup, touchable), ChooseUnlocked, this);

    /// <summary>
    /// Selects a cell after its unlock by replaying the click, which now passes the lock check and
    /// sets up the tool or decoration.
    /// </summary>
    private void ChooseUnlocked(DiyScrollItem cell)
    {
        DiyUnlock.Celebrate(cell);
        // Cleared before the click: if the cell were still locked, SelectUnlocked would store it
        // again, and clearing afterwards would lose it.
        mLastUnlockDiyScrollItem = null;
        if (cell.dynamicData is PaintScrollViewTemplate)
            OnPaintScrollItemClick(cell);
        else
            OnDecorateScrollItemClick(cell);
    }

    private void InitPaintBrushSize()
    {
        var defaultIndex = GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("DiyPaintBrushDefaultSizeIndex"));
        // The entries stay text and are parsed where used. An empty entry is dropped, so "1,,2"
        // gives two sizes and the 2 belongs to index 1.
        mDiyPaintBrushSizeArray = GlobalDefinition.GetConstantValue("DiyPaintBrushSizeArray").Split(',', StringSplitOptions.RemoveEmptyEntries);
        var toggles = ccPaintBrushSizeContainer;
        // Stops at the shorter of the two, so surplus sizes get no toggle and surplus children
        // stay untouched.
        for (var i = 0; i < mDiyPaintBrushSizeArray.Length && toggles is not null && i < toggles.ChildCount; i++)
        {
            var child = toggles.GetChild(i);
            if (child.GetComponent<ToggleExtend>() is not { } toggle)
                continue;
            // A copy for the listener: a for loop has one i for all its rounds, and a lambda
            // holding i would see its final value.
            var index = i;
            toggle.OnValueChanged.AddListener(isOn => OnPaintBrushToggleChanged(index, isOn));
            // The same factor on x, y and z, so the icon shows the size of the brush it selects.
            var size = new Vector3(GlobalDefinition.FloatValue(mDiyPaintBrushSizeArray[i]));
            foreach (var part in new[] { "IconImage", "IconSelected" })
            {
                if (OrbUtils.FindObjectByNameInAllChildren(child, part) is { } look)
                    look.Transform.LocalScale = size;
            }

            // Turned on after the listener is added, so a change event raised here reaches
            // OnPaintBrushToggleChanged.
            if (i == defaultIndex)
                toggle.IsOn = true;
        }

        // Set directly as well, so the default size holds even without a toggle for it. An index
        // outside the array keeps the brush's own scale.
        if (PaintCanvas is { } canvas && defaultIndex >= 0 && defaultIndex < mDiyPaintBrushSizeArray.Length)
            canvas.brush.brushScale = GlobalDefinition.FloatValue(mDiyPaintBrushSizeArray[defaultIndex]);
    }

    // "_BrushScale": the stamp's width as a share of the garment's width; only once the brush has a texture.
    private void RefreshBrushScaleProperty()
    {
        if (PaintCanvas is not { brush.brushTexture: { } stamp } canvas || ccDressPaint_RawImage?.Texture is null)
            return;
        // Before the layer is made MainTexture is null and the raw image still holds the garment
        // itself, so its width serves instead.
        var garmentWidth = (canvas.MainTexture ?? ccDressPaint_RawImage.Texture).Width;
        // A stamp 64 wide on a garment 512 wide at brush scale 2 gives 64 / 512 * 2 = 0.25. The
        // cast keeps the division from being an integer one, which would give 0 here.
        canvas.brush.brushMat?.SetFloat("_BrushScale", (float)stamp.Width / garmentWidth * canvas.brush.brushScale);
    }

    // The tool and decoration panels share their shape: type tabs, then one list per type under "Container".
    private void InitTypeTabs(ScrollView? tabs, string constantKey, ED_1Param<ScrollItemBase> onClick)
    {
        if (tabs is null)
            return;
        // The constant reads "icon1,icon2|type1,type2", icons and types paired by position.
        // Without a second half there are no types and so no tabs; an empty entry is dropped and
        // shifts the pairs after it.
        var parts = GlobalDefinition.GetConstantValue(constantKey).Split('|', StringSplitOptions.RemoveEmptyEntries);
        var icons = parts.Length > 0 ? parts[0].Split(',', StringSplitOptions.RemoveEmptyEntries) : [];
        var types = parts.Length > 1 ? parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries) : [];
        for (var i = 0; i < icons.Length && i < types.Length; i++)
        {
            if (tabs.AddScrollItem(new ScrollItemData(UGUIAtlas.GetSprite(AtlasType.Game, icons[i]), false)) is not DressUpTypeScrollItem tab)
                continue;
            // The type is kept as text; OpenTypeList appends it to the panel's prefix to find the
            // list.
            tab.dynamicData = types[i];
            tab.SetState(DressUpTypeScrollItemState.Normal);
            if (tab.uiDrag is { } drag)
                drag.TouchEffect = false;
            tab.GameObject.Name = i.ToString(CultureInfo.InvariantCulture);
        }

        tabs.OnItemClick += onClick;
        tabs.SetEventEnable(true);
    }

    /// <summary>
    /// Adds one table row to the list named for its type and returns the cell, or null when the
    /// container, the list or a cell of the expected class is missing, so callers must test before
    /// using it.
    /// </summary>
    private DiyScrollItem? AddToolCell(GameObject? container, string listName, Dictionary<string, ScrollView> map, string icon, ItemTemplate? item, object row, string key)
    {
        // A scene without the panel has nothing to fill; a panel without the row's list disagrees with the table.
        if (container is null)
            return null;
        if (OrbUtils.FindComponent<ScrollView>(container, listName) is not { } list)
        {
            Host.Log.Error($"The workshop has no list {listName} for its table row.");
            return null;
        }

        if (list.AddScrollItem(new ScrollItemData(UGUIAtlas.GetSprite(AtlasType.Game, icon), false)) is not DiyScrollItem cell)
            return null;
        // Item and row are set before the lock state is refreshed, so the refresh already sees
        // them; the click handlers later read the row back from dynamicData.
        cell.itemTemplate = item;
        cell.dynamicData = row;
        cell.GameObject.Name = key;
        cell.RefreshItemLockState();
        if (cell.uiDrag is { } drag)
            drag.TouchEffect = false;
        // Many rows share a list; TryAdd keeps the first entry, so WireLists adds its click
        // handler to that list once.
        map.TryAdd(listName, list);
        return cell;
    }

    /// <summary>
    /// Leaves the lists hidden; OpenTypeList shows the one whose tab is chosen.
    /// </summary>
    private static void WireLists(Dictionary<string, ScrollView> map, ED_1Param<ScrollItemBase> onClick)
    {
        foreach (var list in map.Values)
        {
            list.OnItemClick += onClick;
            list.SetEventEnable(true);
            list.GameObject.SetActive(false);
        }
    }

    private void OpenTypeList(ScrollItemBase item, Dictionary<string, ScrollView> map, string prefix)
    {
        if (item is not DressUpTypeScrollItem tab)
            return;
        mSelectedScrollViewObj?.SetActive(false);
        // A type without a list gives null: the old list is hidden and none opens, yet the tab is
        // still marked as selected.
        mSelectedScrollViewObj = map.TryGetValue(prefix + tab.dynamicData, out var list) ? list.GameObject : null;
        mSelectedScrollViewObj?.SetActive(true);
        // Tested after the list has been shown again, so a click on the current tab reopens its
        // list but leaves the tab states alone.
        if (tab == mTypeSelectedItem)
            return;
        mTypeSelectedItem?.SetState(DressUpTypeScrollItemState.Normal);
        tab.SetState(DressUpTypeScrollItemState.Selected);
        mTypeSelectedItem = tab;
    }

    // True when the cell was free and is now the selected one; a locked cell starts its unlock instead.
    private bool SelectUnlocked(DiyScrollItem cell)
    {
        if (cell.RefreshItemLockState() != ItemLockState.Normal)
        {
            // Stored before UnlockItem, so that an unlock reported during that call already finds
            // the waiting cell.
            mLastUnlockDiyScrollItem = cell;
            if (cell.itemTemplate is { } item)
                ItemManager.UnlockItem(item);
            return false;
        }

        // Clicking the selected cell again skips the reset but still returns true, so the caller
        // sets up its tool once more.
        if (mSelectedScrollItem is { } previous && previous != cell)
            previous.SetState(DiyScrollItemState.Normal);
        cell.SetState(DiyScrollItemState.Selected);
        mSelectedScrollItem = cell;
        return true;
    }

    /// <summary>
    /// Only forgets the references: cell and tab states stay, and an open list is not hidden. That
    /// lets the next panel start without touching the one that left.
    /// </summary>
    private void ClearSelection()
    {
        mSelectedScrollViewObj = null;
        mTypeSelectedItem = null;
        mLastUnlockDiyScrollItem = null;
        mSelectedScrollItem = null;
    }

    /// <summary>
    /// Null when the list or its content is missing, when it is empty, or when its first child has
    /// no scroll item.
    /// </summary>
    private static ScrollItemBase? FirstCell(ScrollView? list) =>
        list?.contentRoot is { } content && content.ChildCount > 0 ? content.GetChild(0).GetComponent<ScrollItemBase>() : null;

    private static void SetPanelTouchable(CanvasGroup? panel, bool touchable)
    {
        if (panel is not null)
            panel.BlocksRaycasts = touchable;
    }

    // The title bar comes back with each panel's tip; it is hidden whenever a panel leaves.
    private void ShowTitleAndNextText(string tipKey, string nextKey)
    {
        ccTopTitle?.SetActive(true);
        if (ccTopTitleTip_Text is { } tip)
            tip.Value = GlobalDefinition.GetText(tipKey);
        if (ccDiyNextText_Text is { } next)
            next.Value = GlobalDefinition.GetText(nextKey);
    }

    // Painting by touch: screen points become uv points of the garment image.
    public void OnPaintTouchBegin(PointerEventData eventData)
    {
        // A new stroke counts its distance from 0, where ColorCycle gives the first colour of a
        // valid run.
        if (PaintCanvas is { } canvas)
            canvas.paintMoveDistance = 0f;
        mLastPaintScreenPosition = ScreenPoint(eventData);
        Paint(mLastPaintScreenPosition);
    }

    public void OnPaintDrag(PointerEventData eventData)
    {
        var point = ScreenPoint(eventData);
        // A drag event without movement stamps the point once more; with movement it paints the
        // line from the last point.
        if (point == mLastPaintScreenPosition)
            Paint(mLastPaintScreenPosition);
        else
            Paint(mLastPaintScreenPosition, point);
    }

    public void OnPaintTouchEnd(PointerEventData eventData)
    {
        var point = ScreenPoint(eventData);
        // A last movement not yet reported as a drag is painted as a single stamp, not as a line
        // from the previous point.
        if (point != mLastPaintScreenPosition)
            Paint(point);
        // Reset after the last Paint, which stores its own point here.
        mLastPaintScreenPosition = Vector2.Zero;
        if (PaintCanvas is { } canvas)
            canvas.paintMoveDistance = 0f;
        ScheduleFingerTip();
        // Comes after Paint, since MoveSparkle would start the particles again.
        ccdraw_ParticleSystem?.Stop();
    }

    /// <summary>
    /// Stamps one point if it lies on the garment. The sparkle and the last position follow the
    /// finger even outside, so a drag that comes back in continues from where it really was.
    /// </summary>
    public void Paint(Vector2 screenPosition)
    {
        if (ToGarmentUv(ccDressPaint_RectTransform, screenPosition, out var uv, out var inside) && inside && PaintCanvas is { } canvas)
        {
            canvas.lastPaintUV = uv;
            PaintUVDraw(uv);
        }

        MoveSparkle(screenPosition);
        HideFingerTip();
        mLastPaintScreenPosition = screenPosition;
    }

    /// <summary>
    /// Paints a line between two screen points. Whether they lie on the garment is ignored on
    /// purpose of the crossing case: a line from u -0.2 to 0.3 is passed on whole, so a stroke can
    /// enter or leave over the edge.
    /// </summary>
    public void Paint(Vector2 beginScreenPosition, Vector2 endScreenPosition)
    {
        if (ToGarmentUv(ccDressPaint_RectTransform, beginScreenPosition, out var begin, out _) &&
            ToGarmentUv(ccDressPaint_RectTransform, endScreenPosition, out var end, out _))
            PaintUVDraw(begin, end);
        MoveSparkle(endScreenPosition);
        HideFingerTip();
        mLastPaintScreenPosition = endScreenPosition;
    }

    public void PaintUVDraw(Vector2 uvPos) => PaintCanvas?.Paint(uvPos);

    public void PaintUVDraw(Vector2 beginUv, Vector2 endUv) => PaintCanvas?.Paint(beginUv, endUv);

    /// <summary>
    /// The uv point of a screen point over a garment image ((0, 0) bottom-left, (1, 1) top-right), and whether it lies
    /// on the image, edges included.
    /// </summary>
    public static bool ToGarmentUv(RectTransform? garment, Vector2 screenPoint, out Vector2 uv, out bool inside)
    {
        // Both results are set first, so they hold defined values when the conversion fails and
        // false is returned.
        uv = default;
        inside = false;
        if (garment is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(garment, screenPoint, null, out var local))
            return false;
        return LocalToGarmentUv(garment, local, out uv, out inside);
    }

    /// <summary>The uv point of a point in the garment image's own space, and whether it lies on it, edges included.</summary>
    public static bool LocalToGarmentUv(RectTransform garment, Vector2 local, out Vector2 uv, out bool inside)
    {
        var rect = garment.Rect;
        // Measured from the rectangle's lower corner: with X -200 and Width 400, local x 100 gives
        // (100 + 200) / 400 = 0.75. Points outside give values below 0 or above 1; nothing is
        // clamped.
        uv = new Vector2((local.X - rect.X) / rect.Width, (local.Y - rect.Y) / rect.Height);
        inside = local.X >= rect.X && local.X <= rect.X + rect.Width && local.Y >= rect.Y && local.Y <= rect.Y + rect.Height;
        // A rectangle without area makes the float division above yield infinity or NaN instead of
        // throwing, so callers must ignore uv when this is false.
        return rect.Width > 0f && rect.Height > 0f;
    }

    // The pointer's own point: during a drag off every graphic the raycast has no hit to give one.
    private static Vector2 ScreenPoint(PointerEventData eventData) => eventData.Position;

    private void MoveSparkle(Vector2 screenPosition)
    {
        if (ccdraw_ParticleSystem is not { } sparkle || ccDiyRoot_RectTransform is not { } root)
            return;
        // Started only when idle, so that a drag does not call Play again at each point.
        if (!sparkle.IsPlaying)
            sparkle.Play();
        // The point is local to DiyRoot. If it cannot be converted the sparkle stays where it was,
        // though it is already playing.
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(root, screenPosition, null, out var local))
            sparkle.Transform.LocalPosition = new Vector3(local, 0f);
    }
}
