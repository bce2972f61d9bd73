using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Promotion;

/// <summary>
/// Base of every on-screen promotion. Shows one ready campaign's film or pictures in its "VideoPlayer" child and reports
/// what happens to it through four class-wide events, which the manager answers.
/// </summary>
public abstract partial class MoreGameView : Behaviour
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

    private bool mClosed;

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

    protected override void OnDestroy()
    {
        moreGameGroup?.Release();
        StopContent();
    }
}
