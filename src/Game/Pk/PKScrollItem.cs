using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Pk;

/// <summary>
/// One rank of the ladder: frame, rank badge (a medal for ranks 1 to 3, the number below), head icon, name and
/// theme. Its "Icon" is only the tap handle that selects the row; the player's own row wears its own frame.
/// </summary>
public sealed class PKScrollItem : ScrollItem
{
    public const string ThemeLabelKey = "@3043";
    public const string PlayerFrameSprite = "frame_plyerank";
    public const string FrameSprite = "frame_ranking";
    public const string MedalFramePrefix = "frame_ranking0";
    public const string MedalPrefix = "icon_ranking";

    public int rankingNumber;
    public string characterName = "";
    public string theme = "";

    private Image? mFrameImage;
    private Image? mSelectedImage;
    private Image? mHeadImage;
    private Text? mNameText;
    private Text? mThemeText;
    private Image? mRankingNumImage;
    private Text? mRankingNumText;

    protected override void OnCreate()
    {
        base.OnCreate();
        mFrameImage = GetComponent<Image>();
        mSelectedImage = OrbUtils.FindComponent<Image>(GameObject, "Selected");
        mHeadImage = OrbUtils.FindComponent<Image>(GameObject, "Head");
        mNameText = OrbUtils.FindComponent<Text>(GameObject, "Name");
        mThemeText = OrbUtils.FindComponent<Text>(GameObject, "Theme");
        mRankingNumImage = OrbUtils.FindComponent<Image>(GameObject, "RankingNumImage");
        mRankingNumText = OrbUtils.FindComponent<Text>(GameObject, "RankingNumText");
        if (OrbUtils.FindComponent<Text>(GameObject, "Zhuti") is { } label)
            label.Value = GlobalDefinition.GetText(ThemeLabelKey);
        mSelectedImage?.GameObject.SetActive(false);
    }

    public void init(int rankingNum, string name, string theme, bool isMe, string headIcon)
    {
        rankingNumber = rankingNum;
        characterName = name;
        this.theme = theme;
        var medal = rankingNum is >= 1 and <= 3;
        mRankingNumImage?.GameObject.SetActive(medal);
        mRankingNumText?.GameObject.SetActive(!medal);
        if (medal && mRankingNumImage is not null)
            mRankingNumImage.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, MedalPrefix + rankingNum);
        if (!medal && mRankingNumText is not null)
            mRankingNumText.Value = rankingNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mFrameImage is not null)
            mFrameImage.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, FrameSpriteOf(rankingNum, isMe));
        if (mHeadImage is not null)
            mHeadImage.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, headIcon);
        if (mNameText is not null)
            mNameText.Value = name;
        if (mThemeText is not null)
            mThemeText.Value = theme;
    }

    public void SetSelected(bool b) => mSelectedImage?.GameObject.SetActive(b);

    /// <summary>The player's own frame whatever the rank; a medal frame for ranks 1 to 3; the plain one below.</summary>
    public static string FrameSpriteOf(int rank, bool isMe) =>
        isMe ? PlayerFrameSprite : rank is >= 1 and <= 3 ? MedalFramePrefix + rank : FrameSprite;
}
