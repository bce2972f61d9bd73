using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Framework;

namespace Game.Promotion;

/// <summary>
/// Base of every on-screen promotion. Shows one ready campaign's picture in its "VideoPlayer" child and reports
/// what happens to it through four class-wide events, which the manager answers.
/// </summary>
public abstract class MoreGameView : Behaviour
{
    public const string VideoPlayerName = "VideoPlayer";

    static MoreGameView() => GameRuntime.OnReset(static () =>
    {
        onDisplay = null;
        onClick = null;
        onFeedback = null;
        onClosed = null;
    });

    public static event Action<MoreGameGroup>? onDisplay;
    public static event Action<MoreGameGroup>? onClick;
    public static event Action<MoreGameGroup, string>? onFeedback;
    public static event Action<MoreGameGroup>? onClosed;

    /// <summary>This view's own close callback, set by the manager before <see cref="Display"/>.</summary>
    public Action? onInstanceClosed;

    public MoreGameGroup? moreGameGroup { get; set; }

    /// <summary>The decoded images of the campaign, in its list order.</summary>
    protected readonly List<Texture> mTextureSheet = [];

    private bool mClosed;

    // The picture fitted to its area each frame, so a first layout or a resized window is followed.
    private RawImage? mPictureToFit;

    /// <summary>Shows <paramref name="group"/>: takes it off the ready list, starts its picture, reports the display.</summary>
    public virtual void Display(MoreGameGroup group)
    {
        moreGameGroup = group;
        group.Display();
        PlayContent();
        onDisplay?.Invoke(group);
    }

    /// <summary>Removes the view at once, then runs its own close callback, then reports the close.</summary>
    public virtual void Close()
    {
        if (mClosed)
            return;
        mClosed = true;
        GameObject.Destroy();
        onInstanceClosed?.Invoke();
        if (moreGameGroup is { } group)
            onClosed?.Invoke(group);
    }

    /// <summary>A tap on the creative: the manager opens the target and reports the click.</summary>
    public void Present()
    {
        if (moreGameGroup is { } group)
            onClick?.Invoke(group);
    }

    public void Feedback(string text)
    {
        if (moreGameGroup is { } group)
            onFeedback?.Invoke(group, text);
    }

    public void SetText(string nodeName, string? text)
    {
        if (FindComponent<Text>(nodeName) is { } label)
            label.Value = text ?? "";
    }

    public GameObject? Find(string name) => OrbUtils.FindObjectByName(GameObject, name);

    public GameObject? FindAll(string name) => OrbUtils.FindObjectByNameInAllChildren(GameObject, name);

    public T? FindComponent<T>(string name) where T : class => OrbUtils.FindComponent<T>(GameObject, name);

    /// <summary>
    /// The campaign's first image in "VideoPlayer", fitted by its aspect mode. There is no video decoder, so a
    /// video campaign shows its first image (or nothing) in place of the film.
    /// </summary>
    protected void PlayContent()
    {
        if (moreGameGroup?.material is not { } material || FindComponent<RawImage>(VideoPlayerName) is not { } picture)
            return;
        foreach (var image in material.images)
        {
            if (MoreGameTextures.Load(image, Host.Log) is { } texture)
                mTextureSheet.Add(texture);
        }

        picture.Color = Color.White;
        if (mTextureSheet.Count == 0)
            return;
        picture.Texture = mTextureSheet[0];
        mPictureToFit = picture;
        FitPicture();
    }

    protected override void LateUpdate() => FitPicture();

    private void FitPicture()
    {
        if (mPictureToFit is { } picture && moreGameGroup is not null && mTextureSheet.Count > 0)
            MoreGameTextures.Fit(picture, mTextureSheet[0], moreGameGroup.adFormatInfo.aspectRatio);
    }

    protected override void OnDestroy()
    {
        moreGameGroup?.Release();
        mTextureSheet.Clear();
    }
}
