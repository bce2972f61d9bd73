namespace Game.Shell;

/// <summary>The steps of an ad request; each name is its event's name.</summary>
public enum eTrackAdBehavior
{
    gt_ad_button_show = 0,
    gt_ad_button_click = 1,
    gt_ad_click = 2,
    gt_ad_show = 3,
    gt_ad_show_end = 4,
}
