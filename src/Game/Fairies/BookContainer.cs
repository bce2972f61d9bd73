/*
 * Fills the pages of a page-curl book from the garden's records and plays pending reveals on them.
 * The owner calls Init, which binds the children, fills a paper per record and notes the first
 * paper with something to reveal; Start then opens the book there, or just turns input on. Later
 * page turns come back through OnFlip, which updates toggles and arrows and asks CheckFunction,
 * and through it CheckEffect, to play what is new. A record's place in the list is also its paper
 * number, and the steps rely on that shared index.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Book;
using Game.Data;
using Game.Framework;

namespace Game.Fairies;

/// <summary>
/// The fairy book: one paper per fairy record, in the garden's order, with her flower, picture, name, six props
/// and four description lines. Turning to a fairy who woke or won props since the book last showed her plays a
/// reveal (she turns to colour, her first line is typed, the new props light up, a line more per two props) with
/// page turning and the buttons off until it ends. It marks what it revealed in the garden's own records, which
/// the garden saves when the book closes.
/// </summary>
public sealed class BookContainer : Behaviour
{
    public const int PropCount = 6;
    public const int DescriptionCount = 4;
    /// <summary>
    /// Serves both as the wait before Start's first reveal and as the lead before a line starts
    /// typing.
    /// </summary>
    public const float RevealStartSeconds = 0.5f;
    public const float TypeSeconds = 0.5f;
    public const string RevealSoundKey = "2004";

    public Action? onHide;
    public CustomButton? prevBtn;
    public CustomButton? nextBtn;
    public CustomButton? closeBtn;

    public PageCurlBook? mBook;
    public BookAutoFlip? mAutoFlip;
    public Toggle[] mToggles = [];
    /// <summary>
    /// Entry i belongs to paper i. Init also adds records that have no paper, so the list can be
    /// longer than the book.
    /// </summary>
    public List<FlowerFairyInfo> mFlowerFairyInfoList = [];
    /// <summary>
    /// Lowest paper with a reveal pending, or -1 for none; FillPaper sets it only while it is
    /// negative, so the first find wins.
    /// </summary>
    public int mSkipToCheckPaper = -1;

    private bool mBound;

    // The template's fields and children are in place only once the copy is made, after the creation hook; the
    // owner's first call (Init) binds them.
    private void Bind()
    {
        // Both Init and Start come through here, and a second pass would subscribe OnFlip and the
        // buttons twice.
        if (mBound)
            return;
        mBound = true;
        mBook = GameObject.GetComponentInChildren<PageCurlBook>();
        mAutoFlip = GameObject.GetComponentInChildren<BookAutoFlip>();
        if (mBook is not null)
            mBook.onFlip += OnFlip;
        if (prevBtn is not null)
            prevBtn.onClick += OnClickPrev;
        if (nextBtn is not null)
            nextBtn.onClick += OnClickNext;
        if (closeBtn is not null)
            closeBtn.onClick += OnClickClose;
        var bottom = OrbUtils.FindObjectByNameInAllChildren(GameObject, "Bottom");
        var toggles = new List<Toggle>();
        for (var i = 0; bottom is not null && i < bottom.ChildCount; i++)
        {
            if (bottom.GetChild(i).GetComponent<Toggle>() is { } toggle)
                toggles.Add(toggle);
        }

        mToggles = [.. toggles];
        prevBtn?.GameObject.SetActive(false);
        // Bind has to run before the papers are filled, since this would wipe out the paper that
        // FillPaper noted.
        mSkipToCheckPaper = -1;
        KeyedTexts.Fill(GameObject);
    }

    protected override void Start()
    {
        Bind();
        // Init must have run by now; without it no paper is noted and the book opens without a
        // reveal.
        if (mSkipToCheckPaper < 0)
        {
            Timer.Instance.DelayFrame(2, () => SetInput(true));
            return;
        }

        ShowPaper(mSkipToCheckPaper);
        Timer.Instance.Add(RevealStartSeconds, OnFlip, false, 0, this);
    }

    /// <summary>
    /// The reveal's timed steps are owned by this object, so destroying the book midway drops those
    /// still waiting. Props not lit by then keep their old count and stay pending.
    /// </summary>
    protected override void OnDestroy() => Timer.Instance.ClearOwnerTimers(this);

    /// <summary>
    /// Call it once per book, because each pass adds the papers' click handlers again.
    /// </summary>
    public void Init(OrderedDictionary<string, FlowerFairyInfo> flowerFairyInfoMap)
    {
        Bind();
        mFlowerFairyInfoList = [];
        var papers = mBook?.Papers ?? [];
        var i = 0;
        foreach (var info in flowerFairyInfoMap.Values)
        {
            if (i < papers.Count && papers[i].Front is { } front)
                FillPaper(front, info, i);
            mFlowerFairyInfoList.Add(info);
            i++;
        }
    }

    public void ShowPaper(int paperIndex)
    {
        Bind();
        if (mBook is null)
            return;
        mBook.CurrentPaper = paperIndex;
        // Reads the number back, so the toggle matches what the book holds rather than what was
        // asked for.
        SetToggle(mBook.CurrentPaper);
    }

    public void OnClickPrev()
    {
        if (mBook is null || mBook.CurrentPaper <= mBook.startFlippingPaper)
            return;
        // Locks the book only when the flip reports that it began; OnFlip does the unlocking, and
        // without a flip it would not come.
        if (mAutoFlip?.FlipLeftPage() == true)
            mBook.interactable = false;
    }

    public void OnClickNext()
    {
        if (mBook is null || mBook.CurrentPaper > mBook.LastFlippablePaper)
            return;
        if (mAutoFlip?.FlipRightPage() == true)
            mBook.interactable = false;
    }

    public void OnClickClose()
    {
        // The owner hears of the close before the book is destroyed.
        onHide?.Invoke();
        GameObject.Destroy();
    }

    public void OnFlip()
    {
        if (mBook is null)
            return;
        var current = mBook.CurrentPaper;
        SetToggle(current);
        prevBtn?.GameObject.SetActive(current != 0);
        // With ten papers the next arrow shows up to index 8 and hides on 9.
        nextBtn?.GameObject.SetActive(current + 1 < mBook.Papers.Count);
        // With nothing to reveal the book is unlocked right here; otherwise it stays locked until
        // the first timer of CheckEffect.
        if (CheckFunction())
            SetInput(false);
        else
            mBook.interactable = true;
    }

    /// <summary>Starts the reveal of the current paper's fairy; answers whether there is anything to reveal.</summary>
    public bool CheckFunction()
    {
        var paper = mBook?.CurrentPaper ?? -1;
        // No book gives -1, and the book may stand on a paper beyond the records; neither has a
        // fairy to check.
        if (paper < 0 || paper >= mFlowerFairyInfoList.Count)
            return false;
        var info = mFlowerFairyInfoList[paper];
        var needCheckFariy = info.IsAwake && !info.check;
        var needCheckProp = info.IsAwake && info.unLockPropCheckCount < info.DistinctProps().Count;
        // Runs even with nothing to reveal: d is then 0 and the only step set is the one that
        // turns input on, arrows and close button included.
        CheckEffect(paper, needCheckFariy, needCheckProp);
        return needCheckFariy || needCheckProp;
    }

    /// <summary>
    /// The reveal's timeline from now: the fairy at 0 s with her first line typed from 0.5 s; the new props at d
    /// (1 s after a fairy, else 0 s) and their lines from d + 0.5 s; input back at the end. The input step is set
    /// first, so nothing that goes wrong in the reveal can leave the book locked.
    /// </summary>
    public void CheckEffect(int paperIndex, bool needCheckFariy, bool needCheckProp)
    {
        var info = mFlowerFairyInfoList[paperIndex];
        var front = mBook!.Papers[paperIndex].Front;
        // A fairy with props gives 1.5 s, a fairy alone 1 s, props alone 0.5 s.
        var d = (needCheckFariy ? 1f : 0f) + (needCheckProp ? 0.5f : 0f);
        var timers = Timer.Instance;
        timers.Add(d, () => SetInput(true), false, 0, this);
        if (needCheckFariy)
        {
            // Marked at once, unlike the prop count, so closing the book during the reveal does
            // not make her play it again.
            info.check = true;
            if (OrbUtils.FindComponent<Image>(front, "Fairy") is { } fairy)
            {
                // A null material takes the grey off, and without raycasts her picture no longer
                // answers taps with the tip of OnClickFairy.
                fairy.Material = null;
                fairy.RaycastTarget = false;
                OrbUtils.Instantiate("Effect/unlock", fairy.Transform);
            }

            SampleSound2D.PlayEffect(RevealSoundKey);
            TypeLine(front, info, 0, RevealStartSeconds);
        }

        if (!needCheckProp)
            return;
        var propsAt = needCheckFariy ? 1f : 0f;
        var distinct = info.DistinctProps();
        // Capped because the stored count may exceed the props there are, and it serves as a start
        // index. It is taken now, since the timer below raises the count.
        var old = Math.Min(info.unLockPropCheckCount, distinct.Count);
        timers.Add(propsAt, () =>
        {
            for (var n = old; n < distinct.Count; n++)
            {
                // A prop that is not in her list, or sits past the sixth place, has no icon to
                // light, yet it is still counted as revealed below.
                if (PropIndex(info, distinct[n]) is var j and >= 0 && Prop(front, j) is { } prop)
                {
                    SetPropLit(prop, true);
                    OrbUtils.Instantiate("Effect/small", prop.Transform);
                }
            }

            info.unLockPropCheckCount = distinct.Count;
        }, false, 0, this);
        // Types only the lines that the new props complete: going from 1 prop to 4 gives k = 1 and
        // 2, going from 2 to 3 gives none.
        for (var k = old / 2 + 1; k <= Math.Min(distinct.Count / 2, DescriptionCount - 1); k++)
            TypeLine(front, info, k, propsAt + RevealStartSeconds);
    }

    public void OnClickFairy() => Tips.Show(GlobalDefinition.GetText("@4013"), 500, 32, 2);

    public void OnClickProp() => Tips.Show(GlobalDefinition.GetText("@4015"), 500, 32, 2);

    private void FillPaper(GameObject front, FlowerFairyInfo info, int index)
    {
        var row = info.flowerFairyTemplate;
        if (OrbUtils.FindComponent<Image>(front, "Flower") is { } flower)
            flower.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.FlowerSprite);
        var fairy = OrbUtils.FindComponent<Image>(front, "Fairy");
        if (fairy is not null)
            fairy.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.FairySprite);
        if (OrbUtils.FindComponent<CustomButton>(front, "Fairy") is { } fairyButton)
            fairyButton.onClick += OnClickFairy;
        if (OrbUtils.FindComponent<Text>(front, "Name") is { } name)
            name.Value = row.FairyName?.text ?? "";
        // Every line starts with the same shared text. SetLine below replaces it for lines already
        // revealed; the others keep it until TypeLine runs.
        for (var k = 0; k < DescriptionCount; k++)
        {
            if (OrbUtils.FindComponent<Text>(front, "Description_" + k) is { } line)
                line.Value = GlobalDefinition.GetText("@9037");
        }

        if (OrbUtils.FindComponent<Text>(front, "LockText") is { } lockText)
            lockText.Value = GlobalDefinition.GetText("@9036");
        var sprites = row.PropSprites.Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var j = 0; j < PropCount; j++)
        {
            if (Prop(front, j) is not { } prop)
                continue;
            if (OrbUtils.FindComponent<Image>(prop, "PropIcon") is { } icon && j < sprites.Length)
                icon.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, sprites[j]);
            if (prop.GetComponent<CustomButton>() is { } propButton)
                propButton.onClick += OnClickProp;
        }

        var awake = info.IsAwake;
        OrbUtils.FindObjectByNameInAllChildren(front, "LockText")?.SetActive(!awake);
        for (var k = 0; k < DescriptionCount; k++)
            OrbUtils.FindObjectByNameInAllChildren(front, "Description_" + k)?.SetActive(awake);
        // An awake fairy stays grey until her reveal is marked, and only while grey does her
        // picture take taps.
        var shown = awake && info.check;
        if (fairy is not null)
        {
            fairy.Material = shown ? null : UGUIAtlas.UGUIMaterial.LockGray;
            fairy.RaycastTarget = !shown;
        }

        // A sleeping fairy has no lit props and nothing to reveal, so she is never noted as the
        // paper to open at.
        if (!awake)
        {
            for (var j = 0; j < PropCount; j++)
                SetPropLit(Prop(front, j), false);
            return;
        }

        if (info.check)
            SetLine(front, info, 0);
        else if (mSkipToCheckPaper < 0)
            mSkipToCheckPaper = index;

        // Icon j lights when prop j of her list is among the props already revealed, whatever order they were won in.
        var distinct = info.DistinctProps();
        var revealed = Math.Min(info.unLockPropCheckCount, distinct.Count);
        // The stored count is the length of a prefix, so this relies on DistinctProps keeping its
        // order as new props are added.
        var revealedProps = distinct.GetRange(0, revealed);
        for (var j = 0; j < PropCount; j++)
            SetPropLit(Prop(front, j), j < row.PropsList.Count && row.PropsList[j] is { } part && revealedProps.Contains(part.key));
        for (var k = 1; k <= Math.Min(revealed / 2, DescriptionCount - 1); k++)
            SetLine(front, info, k);
        if (revealed < distinct.Count && mSkipToCheckPaper < 0)
            mSkipToCheckPaper = index;
    }

    /// <summary>
    /// Gives the icon number of a prop key, or -1 when the key is not in her list or its place has
    /// no icon.
    /// </summary>
    private static int PropIndex(FlowerFairyInfo info, string key) =>
        info.flowerFairyTemplate.PropsList.FindIndex(p => p?.key == key) is var j && j < PropCount ? j : -1;

    private static GameObject? Prop(GameObject? front, int index) =>
        OrbUtils.FindObjectByName(OrbUtils.FindObjectByNameInAllChildren(front, "PropRoot"), "Prop_" + index);

    private static void SetPropLit(GameObject? prop, bool lit)
    {
        if (OrbUtils.FindComponent<Image>(prop, "PropIcon") is { } icon)
            icon.Material = lit ? null : UGUIAtlas.UGUIMaterial.LockGray;
    }

    /// <summary>
    /// A missing row gives an empty text, which SetLine and TypeLine take as a sign to leave the
    /// line as it is.
    /// </summary>
    private static string LineText(FlowerFairyInfo info, int k) =>
        k < info.flowerFairyTemplate.DescriptionList.Count && info.flowerFairyTemplate.DescriptionList[k] is { } row ? row.text : "";

    private static void SetLine(GameObject front, FlowerFairyInfo info, int k)
    {
        if (OrbUtils.FindComponent<Text>(front, "Description_" + k) is { } line && LineText(info, k) is { Length: > 0 } text)
            line.Value = text;
    }

    /// <summary>
    /// The delay counts from this call, so callers pass the full offset within the reveal.
    /// </summary>
    private static void TypeLine(GameObject? front, FlowerFairyInfo info, int k, float delaySeconds)
    {
        if (OrbUtils.FindComponent<Text>(front, "Description_" + k) is { } line && LineText(info, k) is { Length: > 0 } text)
            line.TypeTo(text, TypeSeconds).SetDelay(delaySeconds).SetUnscaled();
    }

    /// <summary>
    /// Sets the marks without notifying, so the toggles' own change handlers do not run. A paper
    /// without a toggle leaves them all off.
    /// </summary>
    private void SetToggle(int paper)
    {
        for (var i = 0; i < mToggles.Length; i++)
            mToggles[i].SetIsOnWithoutNotify(i == paper);
    }

    /// <summary>
    /// Blocks taps at the button images and leaves visibility to OnFlip, so an arrow hidden at
    /// either end of the book stays hidden.
    /// </summary>
    private void SetInput(bool on)
    {
        if (mBook is not null)
            mBook.interactable = on;
        foreach (var button in (ReadOnlySpan<CustomButton?>)[closeBtn, prevBtn, nextBtn])
        {
            if (button?.GetComponent<Image>() is { } image)
                image.RaycastTarget = on;
        }
    }
}
