using Engine.Core;
using Game.Data;
using Game.Framework;

namespace Game.Diy;

/// <summary>
/// What the workshop and its chooser do when <see cref="ItemManager"/> reports an unlock while a cell waits for one:
/// every report is tracked; only the waiting cell's own item is acted on, so an unlock made elsewhere never pays for
/// or picks that cell. A coin unlock is paid here, with coins flying to the cell and touches off for 1.2 s.
/// </summary>
public static class DiyUnlock
{
    public const float CoinUnlockSeconds = 1.2f;
    public const string CoinReason = "diy";
    public const string UnlockSoundKey = "2004";
    public const string UnlockEffectPath = "Effect/unlock";

    /// <param name="setTouchable">Turns the owner's touches off and on around the coins' flight.</param>
    /// <param name="unlocked">Takes the cell once it is free, at once or after the flight.</param>
    /// <param name="owner">Owns the flight's timer, which ends with it.</param>
    public static void OnUnlock(ItemTemplate item, ItemLockState state, DiyScrollItem? waiting, Action<bool> setTouchable,
        Action<DiyScrollItem> unlocked, object owner)
    {
        ItemManager.TrackUnlockItem(item, state);
        if (waiting is not { } cell || cell.itemTemplate?.key != item.key)
            return;
        if (state != ItemLockState.Coin)
        {
            unlocked(cell);
            return;
        }

        setTouchable(false);
        if (TokenBox.instance is { } counter && counter.IsAlive())
            GlobalDefinition.FlyCoinFromTo(counter.cccoinIconTransform.Position, cell.Transform);
        GlobalDefinition.ReduceCoin(item.Coin, CoinReason);
        Timer.Instance.Add(CoinUnlockSeconds, () =>
        {
            setTouchable(true);
            if (cell.IsAlive())
                unlocked(cell);
        }, false, 0, owner);
    }

    /// <summary>The unlock's sound and sparkle on the cell, which shows its new lock state.</summary>
    public static void Celebrate(DiyScrollItem cell)
    {
        SampleSound2D.PlayEffect(UnlockSoundKey);
        OrbUtils.Instantiate(UnlockEffectPath, cell.Transform);
        cell.RefreshItemLockState();
    }
}
