using Engine.Core;
using Game.Framework;

namespace Game.Shop;

// The template's named children; the names are the template's contract.
public partial class ShopPopupPanel
{
    private GameObject? mShopScrollView;
    private GameObject? mShopScrollItem;
    private GameObject? mGoBack;
    private ScrollView? mShopScrollView_ScrollView;
    private CustomButton? mGoBack_CustomButton;

    public GameObject ccShopPopupPanel => GameObject;

    public GameObject? ccShopScrollView => OrbUtils.CachedChild(ref mShopScrollView, GameObject, "ShopScrollView");

    /// <summary>The row lying in the template, which the list copies; hidden once the list is filled.</summary>
    public GameObject? ccShopScrollItem => OrbUtils.CachedChild(ref mShopScrollItem, GameObject, "ShopScrollItem");

    public GameObject? ccGoBack => OrbUtils.CachedChild(ref mGoBack, GameObject, "GoBack");

    public ScrollView? ccShopScrollView_ScrollView => OrbUtils.CachedComponent(ref mShopScrollView_ScrollView, ccShopScrollView);

    public CustomButton? ccGoBack_CustomButton => OrbUtils.CachedComponent(ref mGoBack_CustomButton, ccGoBack);
}
