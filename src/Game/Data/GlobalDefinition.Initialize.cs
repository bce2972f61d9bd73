using System.Globalization;
using System.Numerics;
using Game.Framework;
using Game.Shell;

namespace Game.Data;

public static partial class GlobalDefinition
{
    /// <summary>
    /// Readies the data layer once at start-up, in this order: the edition row, the ad policy, the sign-in state,
    /// the cached tables, the skin colours, the dance defaults, the skin index, the DIY video counting, then tracks
    /// "gt_init_info". An empty edition table is a fault of the data: it is logged and the rest is left undone.
    /// </summary>
    public static void Initialize()
    {
        difference = EditionRow(GameApplication.Instance.appTag);
        if (difference is null)
        {
            GameRuntime.Log.Error("The edition table DifferenceTemplate has no rows; the saved state is not read.");
            return;
        }

        AdsManager.Initialize();

        sNextSigninTime = long.TryParse(Archive.GetString("__next_signin_time__", "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var next) ? next : 0;
        signinTemplateList = SigninTemplate.Lis();
        sSigninTimes = Math.Clamp(Archive.GetInt("__signin__times__", 0), 0, signinTemplateList.Count);
        dressUpScrollViewTemplateList = DressUpScrollViewTemplate.Lis();
        postTemplateList = PostTemplate.Lis();
        flowerFairyTemplateList = FlowerFairyTemplate.Lis();
        headIconList = [.. GetConstantValue("HeadIconSet").Split(',', StringSplitOptions.RemoveEmptyEntries)];

        for (var i = 0; i < skinChangeHSVArray.Length; i++)
            skinChangeHSVArray[i] = new Vector4(Vector3Value(GetConstantValue("SkinChangeHSV_" + i.ToString(CultureInfo.InvariantCulture))), 0f);

        dancingCharacter3DTemplate = Character3DTemplate.Tem(GetConstantValue("DefaultCharacter3D"));
        dancePattern = GetConstantValue("DancePattern0");
        dancingType = GetConstantValue("DanceType0");
        dancingScene = GetConstantValue("DanceScene0");
        thumbUpAddProgress = FloatValue(GetConstantValue("ThumbUpAddProgress"));
        singleHotStaticProgress = FloatValue(GetConstantValue("SingleHotStaticProgress"));
        singleEndProgress = FloatValue(GetConstantValue("SingleEndProgress"));
        dancingEndDelayTime = FloatValue(GetConstantValue("DancingEndDelay"));
        dancingResultDelay = FloatValue(GetConstantValue("DancingResultDelay"));

        characterSkinColorIndex = IntValue(GetConstantValue("DefaultSkinColorIndex"));
        needWearDiyTemplate = null;

        AdsManager.onRewardsVideoAdsCallBack -= OnRewardsVideoForDiy;
        AdsManager.onRewardsVideoAdsCallBack += OnRewardsVideoForDiy;
        StatisticTrackHelper.Track("gt_init_info");
    }

    /// <summary>The edition row keyed by the lower-cased app tag, else the table's first row; null for an empty table.</summary>
    public static DifferenceTemplate? EditionRow(string appTag) =>
        DifferenceTemplate.Tem(appTag.ToLowerInvariant()) ?? DifferenceTemplate.Lis().FirstOrDefault();
}
