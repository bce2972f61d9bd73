using Engine.Core;
using Game.Framework;

namespace Game.Social;

// The template's named children that the feed uses; the names are the template's contract.
public partial class TwitterUIPanel
{
    private GameObject? mClose;
    private GameObject? mScrollView_Twitter;
    private GameObject? mTwitterScrollItem;
    private GameObject? mReviewItem;
    private CustomButton? mClose_CustomButton;
    private ScrollView? mScrollView_Twitter_ScrollView;

    public GameObject ccTwitterUIPanel => GameObject;

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccScrollView_Twitter => OrbUtils.CachedChild(ref mScrollView_Twitter, GameObject, "ScrollView_Twitter");

    /// <summary>The post cell lying in the list's content, which the list copies; hidden once the list is filled.</summary>
    public GameObject? ccTwitterScrollItem => OrbUtils.CachedChild(ref mTwitterScrollItem, GameObject, "TwitterScrollItem");

    /// <summary>The review row lying in that cell, which every cell copies for its reviews.</summary>
    public GameObject? ccReviewItem => OrbUtils.CachedChild(ref mReviewItem, GameObject, "ReviewItem");

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    public ScrollView? ccScrollView_Twitter_ScrollView => OrbUtils.CachedComponent(ref mScrollView_Twitter_ScrollView, ccScrollView_Twitter);
}
