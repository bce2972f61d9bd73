/*
 * Looks up the father draw's child objects and components by name when they are read, remembering
 * them in private fields. Component properties build on object properties: ccYes_CanvasGroup reads
 * ccYes, which searches under the dialog's root for "Yes". A lookup may give null, and the draw's
 * logic treats that in two ways: the frame animator and the objects hidden on opening are
 * null-checked, while uses marked "!" throw when the child is missing.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Babies;

// The template's named children that the father draw uses; the names are the template's contract.
public sealed partial class FindBabyChildDialog
{
    /// <summary>
    /// Filled through the ref argument of the object properties, so they hold null until the first
    /// read.
    /// </summary>
    private GameObject? mframe;
    private GameObject? mClose;
    private GameObject? mIcon;
    private GameObject? mNameBg;
    private GameObject? mIconName;
    private GameObject? mQuestion;
    private GameObject? mQuestionTitle;
    private GameObject? mQuestionText;
    private GameObject? mYes;
    private GameObject? mYesText;
    private GameObject? mNo;
    private GameObject? mNoText;
    private GameObject? mStart;
    private GameObject? mStartAgain;
    private GameObject? mOK;
    /// <summary>
    /// The same scheme for components; "Yes" and "No" have two each, a button and a canvas group.
    /// </summary>
    private Animator? mframe_Animator;
    private CustomButton? mClose_CustomButton;
    private Image? mIcon_Image;
    private Text? mIconName_Text;
    private Text? mQuestionTitle_Text;
    private Text? mQuestionText_Text;
    private CustomButton? mYes_CustomButton;
    private CanvasGroup? mYes_CanvasGroup;
    private Text? mYesText_Text;
    private CustomButton? mNo_CustomButton;
    private CanvasGroup? mNo_CanvasGroup;
    private Text? mNoText_Text;
    private CustomButton? mStart_CustomButton;
    private CustomButton? mStartAgain_CustomButton;
    private CustomButton? mOK_CustomButton;

    /// <summary>
    /// The root that the name lookups below start from.
    /// </summary>
    public GameObject ccFindBabyChildDialog => GameObject;

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccIcon => OrbUtils.CachedChild(ref mIcon, GameObject, "Icon");

    /// <summary>
    /// Hidden on opening together with the father's name, and shown by the first roulette step.
    /// </summary>
    public GameObject? ccNameBg => OrbUtils.CachedChild(ref mNameBg, GameObject, "NameBg");

    public GameObject? ccIconName => OrbUtils.CachedChild(ref mIconName, GameObject, "IconName");

    public GameObject? ccQuestion => OrbUtils.CachedChild(ref mQuestion, GameObject, "Question");

    public GameObject? ccQuestionTitle => OrbUtils.CachedChild(ref mQuestionTitle, GameObject, "QuestionTitle");

    public GameObject? ccQuestionText => OrbUtils.CachedChild(ref mQuestionText, GameObject, "QuestionText");

    public GameObject? ccYes => OrbUtils.CachedChild(ref mYes, GameObject, "Yes");

    public GameObject? ccYesText => OrbUtils.CachedChild(ref mYesText, GameObject, "YesText");

    public GameObject? ccNo => OrbUtils.CachedChild(ref mNo, GameObject, "No");

    public GameObject? ccNoText => OrbUtils.CachedChild(ref mNoText, GameObject, "NoText");

    /// <summary>
    /// Visible from opening until the draw starts; an empty locked list leaves it in place, since
    /// the click then does nothing.
    /// </summary>
    public GameObject? ccStart => OrbUtils.CachedChild(ref mStart, GameObject, "Start");

    /// <summary>
    /// Shown with ccOK when the result appears, and hidden again when a rewarded re-draw begins.
    /// </summary>
    public GameObject? ccStartAgain => OrbUtils.CachedChild(ref mStartAgain, GameObject, "StartAgain");

    public GameObject? ccOK => OrbUtils.CachedChild(ref mOK, GameObject, "OK");

    /// <summary>
    /// Plays "Enter" and "Exit" around the questions and carries the "repeat" flag, true when
    /// another question follows. The draw runs without it too, since its uses are null-checked.
    /// </summary>
    public Animator? ccframe_Animator => OrbUtils.CachedComponent(ref mframe_Animator, ccframe);

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    public Image? ccIcon_Image => OrbUtils.CachedComponent(ref mIcon_Image, ccIcon);

    public Text? ccIconName_Text => OrbUtils.CachedComponent(ref mIconName_Text, ccIconName);

    public Text? ccQuestionTitle_Text => OrbUtils.CachedComponent(ref mQuestionTitle_Text, ccQuestionTitle);

    public Text? ccQuestionText_Text => OrbUtils.CachedComponent(ref mQuestionText_Text, ccQuestionText);

    public CustomButton? ccYes_CustomButton => OrbUtils.CachedComponent(ref mYes_CustomButton, ccYes);

    /// <summary>
    /// This group and the one on "No" switch touches for both answers together, so the buttons stay
    /// visible but cannot be pressed between the last answer and the roulette.
    /// </summary>
    public CanvasGroup? ccYes_CanvasGroup => OrbUtils.CachedComponent(ref mYes_CanvasGroup, ccYes);

    public Text? ccYesText_Text => OrbUtils.CachedComponent(ref mYesText_Text, ccYesText);

    public CustomButton? ccNo_CustomButton => OrbUtils.CachedComponent(ref mNo_CustomButton, ccNo);

    public CanvasGroup? ccNo_CanvasGroup => OrbUtils.CachedComponent(ref mNo_CanvasGroup, ccNo);

    public Text? ccNoText_Text => OrbUtils.CachedComponent(ref mNoText_Text, ccNoText);

    public CustomButton? ccStart_CustomButton => OrbUtils.CachedComponent(ref mStart_CustomButton, ccStart);

    public CustomButton? ccStartAgain_CustomButton => OrbUtils.CachedComponent(ref mStartAgain_CustomButton, ccStartAgain);

    public CustomButton? ccOK_CustomButton => OrbUtils.CachedComponent(ref mOK_CustomButton, ccOK);
}
