using Engine.Core;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

public sealed partial class DressUpContainer
{
    /// <summary>Shows the tab's list; a tab other than the selected one becomes the selected tab and is reported.</summary>
    public void OnTypeScrollItemClick(DressUpTypeScrollItem tab)
    {
        if (tab.dynamicData is not string listName || !mDressUpScrollViewMap.TryGetValue(listName, out var list))
        {
            Host.Log.Error($"Wardrobe tab '{tab.GameObject.Name}' opens no list.");
            return;
        }

        LastDressupScrollType = listName;
        mSelectedScrollView?.GameObject.SetActive(false);
        list.GameObject.SetActive(true);
        mSelectedScrollView = list;
        if (tab == mDressUpTypeSelectedItem)
            return;
        mDressUpTypeSelectedItem?.SetState(DressUpTypeScrollItemState.Normal);
        tab.SetState(DressUpTypeScrollItemState.Selected);
        mDressUpTypeSelectedItem = tab;
        onDressUpTypeClick?.Invoke(listName);
    }

    /// <summary>
    /// The choice of a part. A locked part starts its unlock and becomes the pending cell; an unlocked one toggles:
    /// the selected cell of its kind is deselected and reported with false, any other becomes the only selected
    /// cell of its kind in its list (cells of the kinds it excludes lose their selection in every list) and is
    /// reported with true. Any click ends the wait for an earlier cell's unlock.
    /// </summary>
    public void OnDressUpScrollItemClick(string listName, DressUpScrollItem cell)
    {
        mLastUnlockDressUpScrollItem = null;
        if (cell.Part is not { } part)
        {
            Host.Log.Error($"Wardrobe cell '{cell.GameObject.Name}' has no part.");
            return;
        }

        if (cell.RefreshItemLockState() != ItemLockState.Normal)
        {
            mLastUnlockDressUpScrollItem = cell;
            if (part.ItemTemplate is { } item)
                ItemManager.UnlockItem(item);
            return;
        }

        var kind = part.DressUpType.ToString();
        var selection = mDressUpSelectedItemMap[listName];
        var selected = selection.GetValueOrDefault(kind);
        if (selected == cell)
        {
            cell.SetState(DressUpScrollItemState.Normal);
            selection[kind] = null;
        }
        else
        {
            foreach (var excluded in CharacterTables.SplitList(part.Mutex, ','))
            {
                foreach (var map in mDressUpSelectedItemMap.Values)
                {
                    if (map.GetValueOrDefault(excluded) is { } other)
                    {
                        other.SetState(DressUpScrollItemState.Normal);
                        map[excluded] = null;
                    }
                }
            }

            selected?.SetState(DressUpScrollItemState.Normal);
            cell.SetState(DressUpScrollItemState.Selected);
            selection[kind] = cell;
        }

        onDressUpClick?.Invoke(part, cell.GetState() == DressUpScrollItemState.Selected);
    }

    /// <summary>
    /// <see cref="ItemManager"/>'s unlock event, raised for any item unlocked anywhere. Only the unlock of the pending
    /// cell's item is acted on (and tracked): a coin unlock is paid here, with coins flying to the cell, and the part
    /// is chosen 1.2 s later with input off meanwhile; any other kind is chosen at once.
    /// </summary>
    public void OnUnlockDressUpItem(ItemTemplate item, ItemLockState state)
    {
        if (mLastUnlockDressUpScrollItem is not { } cell || cell.Part?.ItemTemplate?.key != item.key)
            return;
        ItemManager.TrackUnlockItem(item, state);
        if (state != ItemLockState.Coin)
        {
            ChooseUnlocked(cell);
            return;
        }

        // Input stays off until the choice, so no other click can come between the payment and the part.
        mLastUnlockDressUpScrollItem = null;
        SetScrollContainerEventEnable(false);
        if (TokenBox.instance is { } counter && counter.IsAlive())
            GlobalDefinition.FlyCoinFromTo(counter.cccoinIconTransform.Position, cell.Transform);
        GlobalDefinition.ReduceCoin(item.Coin, CoinReason);
        Timer.Instance.Add(CoinUnlockSeconds, () =>
        {
            SetScrollContainerEventEnable(true);
            if (cell.IsAlive())
                ChooseUnlocked(cell);
        }, false, 0, this);
    }

    /// <summary>Marks the cells of a character's worn parts, in the worn map's order; parts no list shows are skipped.</summary>
    public void SetSelectd(IReadOnlyDictionary<string, DressUpTemplate> wornMap)
    {
        ClearSelectd();
        foreach (var part in wornMap.Values)
        {
            if (FindCell(part) is not var (listName, cell))
                continue;
            cell.SetState(DressUpScrollItemState.Selected);
            mDressUpSelectedItemMap[listName][part.DressUpType.ToString()] = cell;
        }
    }

    /// <summary>Unmarks every selected cell and empties every list's selection.</summary>
    public void ClearSelectd()
    {
        foreach (var map in mDressUpSelectedItemMap.Values)
        {
            foreach (var cell in map.Values)
                cell?.SetState(DressUpScrollItemState.Normal);
            map.Clear();
        }
    }

    /// <summary>Refreshes the lock look of the part's cell (a part granted elsewhere).</summary>
    public void RefreshDressUpData(DressUpTemplate part)
    {
        if (FindCell(part) is var (_, cell))
            cell.RefreshItemLockState();
    }

    private void ChooseUnlocked(DressUpScrollItem cell)
    {
        SampleSound2D.PlayEffect(UnlockSoundKey);
        OrbUtils.Instantiate(UnlockEffectPath, cell.Transform);
        cell.RefreshItemLockState();
        if (cell.dynamicData is DressUpScrollViewTemplate row)
            OnDressUpScrollItemClick(row.DressUpScrollViewType.ToString(), cell);
        mLastUnlockDressUpScrollItem = null;
    }

    // The first cell, in child order, of the list that the part's wardrobe row names.
    private (string ListName, DressUpScrollItem Cell)? FindCell(DressUpTemplate part)
    {
        if (!mRowsByKey.TryGetValue(part.key, out var row))
            return null;
        var listName = row.DressUpScrollViewType.ToString();
        if (!mDressUpScrollViewMap.TryGetValue(listName, out var list))
            return null;
        foreach (var item in list.GetScrollItems())
        {
            if (item is not DressUpScrollItem cell || cell.dynamicData is not DressUpScrollViewTemplate)
            {
                Host.Log.Error($"Wardrobe list {listName} holds a cell that is not a wardrobe row: '{item.GameObject.Name}'.");
                continue;
            }

            if (cell.Part?.key == part.key)
                return (listName, cell);
        }

        return null;
    }

    // A failed or refused video abandons a video unlock; the missing-coins dialog closing abandons a coin unlock.
    private void OnRewardsVideo(bool rewarded)
    {
        if (!rewarded && mLastUnlockDressUpScrollItem?.GetState() == DressUpScrollItemState.Ads)
            mLastUnlockDressUpScrollItem = null;
    }

    private void OnPanelHidden(string name)
    {
        if (name == NotEnoughCoinsDialog && mLastUnlockDressUpScrollItem?.GetState() == DressUpScrollItemState.Coin)
            mLastUnlockDressUpScrollItem = null;
    }
}
