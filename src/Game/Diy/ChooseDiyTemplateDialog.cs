using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Game.Data;
using Game.Framework;

namespace Game.Diy;

/// <summary>
/// The dialog the workshop starts with: every DIY garment template, four to a page. A locked template is unlocked by
/// coins or rewarded videos; an unlocked one without a saved design closes the dialog at once to make it, one with
/// a saved design offers make or wear. <see cref="onHide"/> reports (state, template): 0 closed, 1 make, 2 wear.
/// </summary>
public partial class ChooseDiyTemplateDialog : UIPanel
{
    public const string ScreenName = "ChooseDiyTemplateDialog";
    public const float PageMoveSeconds = 0.3f;

    public int pageItemsCount = 4;

    /// <summary>The result, raised when the dialog starts to close; set by the opener.</summary>
    public Action<int, DiyTemplate?>? onHide;

    public DiyScrollItem? mLastUnlockDiyScrollItem;
    public DiyScrollItem? mSelectedScrollItem;
    public DiyTemplate? mDiyTemplate;
    public int mState;
    public int mPageCount;
    public int mCurPageIndex;

    /// <summary>The saved design of a template: its picture file under the data folder's "Diy" folder.</summary>
    public static string SavedDesignPath(DiyTemplate template) =>
        GameUtils.persistentDataPath + "/Diy/" + template.DressUpTemplate?.Sprite + ".png";

    /// <summary>Whether the template has a saved design, by the file alone.</summary>
    public static bool HasSavedDesign(DiyTemplate template) =>
        template.DressUpTemplate is not null && GameUtils.FileExists(SavedDesignPath(template));

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        var list = ccDiyScrollView_ScrollView!;
        foreach (var row in DiyTemplate.Lis())
        {
            var texture = LoadDesign(row) ?? GameRuntime.Host.Resources.Load<Texture>(row.Texture);
            var sprite = texture is null ? null : Sprite.FromTexture(texture, Vector2.Zero, row.key);
            if (list.AddScrollItem(new ScrollItemData(sprite, false)) is not DiyScrollItem cell)
                continue;
            cell.itemTemplate = row.DressUpTemplate?.ItemTemplate;
            cell.dynamicData = row;
            cell.GameObject.Name = row.key;
            cell.RefreshItemLockState();
            if (cell.uiDrag is { } drag)
                drag.TouchEffect = false;
            if (cell.ccIcon_Image is { } icon)
            {
                icon.SetNativeSize();
                icon.Transform.LocalScale = new Vector3(row.IconScale);
            }
        }

        var count = list.GetScrollItems().Count;
        mPageCount = PageCount(count, pageItemsCount);
        mCurPageIndex = 0;
        // A page is one view wide, so each normalised step of 1 / (pages - 1) shows the next four cells.
        if (ccScrollView_ScrollRect is { Content: { } content, Viewport: { } view })
            content.SizeDelta = new Vector2(Math.Max(mPageCount, 1) * view.Rect.Width, content.SizeDelta.Y);
        ccDiyTemplateScrollItem?.SetActive(false);
        list.OnItemClick += OnDiyTemplateClick;
        list.SetEventEnable(true);
        ItemManager.onUnlockItem += OnUnlockDiyScrollItem;
        ccMakeBtn_CustomButton!.onClick = OnMakeBtnClick;
        ccWearBtn_CustomButton!.onClick = OnWearBtnClick;
        ccClose_CustomButton!.onClick = OnClose;
        ccLeftBtn_CustomButton!.onClick = OnClickLeft;
        ccRightBtn_CustomButton!.onClick = OnClickRight;
        ShowChoiceButtons(false);
        ShowArrows();
    }

    public override void PreHide()
    {
        ItemManager.onUnlockItem -= OnUnlockDiyScrollItem;
        onHide?.Invoke(mState, mDiyTemplate);
    }

    // The cells' pictures go with the dialog.
    public override void OnUnload() => ccDiyScrollView_ScrollView?.RemoveAllScrollItem();

    public void OnDiyTemplateClick(ScrollItemBase item)
    {
        if (item is not DiyScrollItem cell || cell.dynamicData is not DiyTemplate template)
            return;
        if (cell.RefreshItemLockState() != ItemLockState.Normal)
        {
            mLastUnlockDiyScrollItem = cell;
            if (cell.itemTemplate is { } locked)
                ItemManager.UnlockItem(locked);
            return;
        }

        if (mSelectedScrollItem is { } previous && previous != cell)
            previous.SetState(DiyScrollItemState.Normal);
        cell.SetState(DiyScrollItemState.Selected);
        mSelectedScrollItem = cell;
        mDiyTemplate = template;
        var saved = HasSavedDesign(template);
        ShowChoiceButtons(saved);
        if (!saved)
            OnMakeBtnClick();
    }

    /// <summary><see cref="ItemManager"/>'s unlock event while the dialog is shown.</summary>
    public void OnUnlockDiyScrollItem(ItemTemplate item, ItemLockState state) =>
        DiyUnlock.OnUnlock(item, state, mLastUnlockDiyScrollItem, SetFrameTouchable, ShowUnlocked, this);

    public void OnMakeBtnClick() => Close(1);

    public void OnWearBtnClick() => Close(2);

    public void OnClose() => Close(0);

    public void OnClickLeft() => TurnTo(mCurPageIndex - 1);

    public void OnClickRight() => TurnTo(mCurPageIndex + 1);

    /// <summary>Pages of <paramref name="perPage"/> cells that <paramref name="cells"/> fill; none for no cell.</summary>
    public static int PageCount(int cells, int perPage) => cells / perPage + (cells % perPage > 0 ? 1 : 0);

    /// <summary>The normalised scroll position of a page.</summary>
    public Vector2 PagePosition(int page) => new(mPageCount > 1 ? (float)page / (mPageCount - 1) : 0f, 0f);

    private void TurnTo(int page)
    {
        if (page >= 0 && page < mPageCount)
        {
            if (ccScrollView_ScrollRect is { } scroll)
                ScrollViewHelper.ScrollRectMove(scroll, PagePosition(page), PageMoveSeconds);
            mCurPageIndex = page;
            ShowChoiceButtons(false);
            mSelectedScrollItem?.SetState(DiyScrollItemState.Normal);
        }

        ShowArrows();
    }

    private void ShowUnlocked(DiyScrollItem cell)
    {
        DiyUnlock.Celebrate(cell);
        mLastUnlockDiyScrollItem = null;
        OnDiyTemplateClick(cell);
    }

    private void Close(int state)
    {
        mState = state;
        UIPanelManager.Instance.HideUIPanel(this, false);
    }

    private void ShowChoiceButtons(bool shown)
    {
        ccMakeBtn?.SetActive(shown);
        ccWearBtn?.SetActive(shown);
    }

    private void ShowArrows()
    {
        ccLeftBtn?.SetActive(mCurPageIndex > 0);
        ccRightBtn?.SetActive(mCurPageIndex < mPageCount - 1);
    }

    private void SetFrameTouchable(bool touchable)
    {
        if (ccframe_CanvasGroup is { } group)
            group.BlocksRaycasts = touchable;
    }

    // A saved design that does not decode is no design: the loader moves the file aside with one warning, so
    // the template is offered blank and never for wearing.
    private static Texture? LoadDesign(DiyTemplate row) => HasSavedDesign(row) ? GameUtils.LoadTexture(SavedDesignPath(row)) : null;
}
