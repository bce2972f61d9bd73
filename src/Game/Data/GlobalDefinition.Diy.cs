using Game.Framework;

namespace Game.Data;

// The DIY feature opens for good once enough rewarded videos have paid while it was closed (the hub decides
// when), or at once while the remote switch of the player's A/B group is on.
public static partial class GlobalDefinition
{
    /// <summary>1 when the DIY feature is open: while the group's remote switch is on, whatever is saved; else the saved value.</summary>
    public static int DiyFunctionEnableState
    {
        get => DifferenceManager.enableDiyFunction ? 1 : Archive.GetInt("DiyFunctionEnableState", 0);
        set => SaveInt("DiyFunctionEnableState", value);
    }

    // Every rewarded video that paid while DIY was still closed counts towards opening it.
    private static void OnRewardsVideoForDiy(bool success)
    {
        if (success && DiyFunctionEnableState == 0)
            UnlockAdsCountForDiy++;
    }
}
