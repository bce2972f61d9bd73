using System.Numerics;

namespace Game.Data;

// What the class holds for the run: the edition row, cached tables and the settings that travel between screens.
// All of it is back at these values when a new game host begins.
public static partial class GlobalDefinition
{
    /// <summary>The edition row of this run, chosen by <see cref="Initialize"/>; null before.</summary>
    public static DifferenceTemplate? difference;

    public static List<SigninTemplate> signinTemplateList = [];

    public static List<DressUpScrollViewTemplate> dressUpScrollViewTemplateList = [];

    public static List<PostTemplate> postTemplateList = [];

    public static List<FlowerFairyTemplate> flowerFairyTemplateList = [];

    /// <summary>The feed reviewers' head-icon sprite names (game atlas), from the constant "HeadIconSet".</summary>
    public static List<string> headIconList = [];

    /// <summary>Skin colour shifts (hue, saturation, value, 0), one per skin colour index.</summary>
    public static Vector4[] skinChangeHSVArray = new Vector4[3];

    /// <summary>Dance suit, pattern, type and stage chosen for the next dance.</summary>
    public static Character3DTemplate? dancingCharacter3DTemplate;

    public static string dancePattern = "";

    public static string dancingType = "";

    public static string dancingScene = "";

    public static float thumbUpAddProgress;

    public static float singleHotStaticProgress;

    /// <summary>Where the solo and queen bars' automatic part ends up over the dance.</summary>
    public static float singleEndProgress;

    /// <summary>Seconds of dance time.</summary>
    public static float dancingEndDelayTime;

    /// <summary>Seconds of dance time.</summary>
    public static float dancingResultDelay;

    public static int characterSkinColorIndex;

    /// <summary>Loading scene of the next hub entry; the hub state turns it to "LoadingSceneUI" when it is left.</summary>
    public static string LoadingSceneName = "LoadingSceneDefault";

    /// <summary>A finished DIY garment that the hub character wears on the next hub entry.</summary>
    public static DiyTemplate? needWearDiyTemplate;

    /// <summary>In memory only: the sign-in calendar has opened by itself this run (it does so at most once per run).</summary>
    public static bool isHaveShow;

    private static void ResetState()
    {
        sWarnedTextKeys.Clear();
        difference = null;
        signinTemplateList = [];
        dressUpScrollViewTemplateList = [];
        postTemplateList = [];
        flowerFairyTemplateList = [];
        headIconList = [];
        skinChangeHSVArray = new Vector4[3];
        dancingCharacter3DTemplate = null;
        (dancePattern, dancingType, dancingScene) = ("", "", "");
        (thumbUpAddProgress, singleHotStaticProgress, singleEndProgress, dancingEndDelayTime, dancingResultDelay) = (0f, 0f, 0f, 0f, 0f);
        characterSkinColorIndex = 0;
        LoadingSceneName = "LoadingSceneDefault";
        needWearDiyTemplate = null;
        isHaveShow = false;
        onCoinChanged = null;
        onSignin = null;
        (sSigninTimes, sNextSigninTime, sNextRankingTime) = (0, 0, 0);
    }
}
