using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// The girl as a layered paper doll of UI images. Each worn part (a <see cref="DressUpTemplate"/> row) puts its
/// sprites on named slot images of the template, at positions that depend on the current pose, starts its
/// persistent effects and adds its charm; taking it off hides those images, removes the effects and subtracts
/// the charm. The character also owns the skin tint, the default outfit, the idle breathing, the slide for the
/// wardrobe and the outfit's JSON form. How a sprite is placed on a slot is in this folder's README.
/// </summary>
public sealed partial class CharacterUGUI : Behaviour
{
    public const string TemplatePath = "Entities/Prefabs/CharacterUGUI";
    public const string WearSoundKey = "2014";
    public const string BgAnimationTrigger = "BgAnimation";

    /// <summary>Every image of the template by its object name (the slot name).</summary>
    public readonly Dictionary<string, Image> mDressUpImageMap = new(StringComparer.Ordinal);

    /// <summary>
    /// The worn map: kind name to the worn part. A dictionary enumerates in insertion order until an entry is
    /// removed; the next entry added then takes the place of the one removed last. The outfit file keeps that order.
    /// </summary>
    private Dictionary<string, DressUpTemplate>? mDressUpTemplateMap;

    /// <summary>Skin slot name to that slot image's own copy of the tint material.</summary>
    public readonly Dictionary<string, Material> mSkinColorMap = new(StringComparer.Ordinal);

    public readonly Dictionary<string, CharmInfo> mCharmInfoMap = new(StringComparer.Ordinal);

    public int mPostIndex;
    public int mSkinColorIndex = -1;

    public RectTransform? mCharacterRect;
    public RectTransform? mImportantNodeRect;
    public Image? mBgBehindImage;
    public Image? mBgFrontImage;
    public Animator? mAnimator;

    /// <summary>The DIY pictures shown now, one per slot image, owned by the character.</summary>
    private readonly Dictionary<Image, Texture> mDiyTextures = [];

    public IReadOnlyDictionary<string, DressUpTemplate> dressUpTemplateMap => mDressUpTemplateMap ??= new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        mDressUpTemplateMap ??= new(StringComparer.Ordinal);
        CollectSlotImages();
        foreach (var slot in CharacterTables.SkinSlotSet)
        {
            if (!mDressUpImageMap.TryGetValue(slot, out var image) || UGUIAtlas.UGUIMaterial.ChangeHSV is not { } shared)
                continue;
            var material = new Material(shared);
            image.Material = material;
            mSkinColorMap[slot] = material;
        }

        for (var kind = CharmEnum.Magic; kind < CharmEnum.Quantity; kind++)
            mCharmInfoMap[kind.ToString()] = new CharmInfo(kind, 0);

        mCharacterRect = ObjectHelper.FindComponentInChildren<RectTransform>(GameObject, "CharacterRoot");
        mImportantNodeRect = ObjectHelper.FindComponentInChildren<RectTransform>(GameObject, "ImportantNode");
        mBgFrontImage = ObjectHelper.FindComponentInChildren<Image>(GameObject, "BgFront");
        mBgBehindImage = ObjectHelper.FindComponentInChildren<Image>(GameObject, "BgBehind");
        mAnimator = GetComponent<Animator>();
        mPostIndex = 0;
        mSkinColorIndex = -1;
    }

    protected override void Start() => CopyBgFrontToBehind();

    protected override void OnDestroy() => mDiyTextures.Clear();

    public IReadOnlyDictionary<string, CharmInfo> GetCharmInfoMap() => mCharmInfoMap;

    public int GetSkinColorIndex() => mSkinColorIndex;

    /// <summary>Tints every skin slot with tint <paramref name="index"/>; the current index, or one outside the tint table, changes nothing.</summary>
    public void SetSkinColor(int index)
    {
        if (index == mSkinColorIndex)
            return;
        if (!CharacterTables.IsSkinIndex(index))
        {
            Host.Log.Warning($"Skin tint {index} is not one of the {CharacterTables.SkinTintCount} tints; the skin stays as it is.");
            return;
        }

        var shift = CharacterTables.SkinChangeHSV(index);
        foreach (var material in mSkinColorMap.Values)
            material.SetVector(MaterialKind.HsvProperty, shift);
        mSkinColorIndex = index;
    }

    /// <summary>The index of pose <paramref name="key"/> in the pose table; 0 when there is none.</summary>
    public static int FindPostIndex(string key)
    {
        var poses = CharacterTables.postTemplateList;
        for (var i = 0; i < poses.Count; i++)
        {
            if (poses[i].key == key)
                return i;
        }

        return 0;
    }

    // The images shown before a background change stay behind it while the new one plays in; an empty front
    // leaves nothing behind.
    private void CopyBgFrontToBehind()
    {
        if (mBgFrontImage is null || mBgBehindImage is null)
            return;
        mBgBehindImage.Sprite = mBgFrontImage.Sprite;
        mBgBehindImage.Enabled = mBgFrontImage.Enabled && mBgFrontImage.Sprite is not null;
    }

    private void CollectSlotImages()
    {
        // Creation hooks run before the children are live, so activity is read from the objects' own flags.
        foreach (var image in GameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (!IsActiveBelowRoot(image.GameObject))
                continue;
            if (!mDressUpImageMap.TryAdd(image.GameObject.Name, image))
            {
                Host.Log.Error($"Character template '{GameObject.Name}' has two images named '{image.GameObject.Name}'; the second is not a slot.");
                continue;
            }

            image.Enabled = false;
            image.RaycastTarget = false;
        }
    }

    private bool IsActiveBelowRoot(GameObject obj)
    {
        for (var node = obj; node is not null && node != GameObject; node = node.Parent)
        {
            if (!node.ActiveSelf)
                return false;
        }

        return true;
    }
}
