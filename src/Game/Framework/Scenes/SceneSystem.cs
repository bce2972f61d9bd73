using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Game.Framework;

/// <summary>
/// Scene changes through a loading scene: the loading scene is added on top, plays its entry, has the
/// target scene loaded in place of everything else, and leaves once the state raises "EndLoadScene".
/// One change runs at a time.
/// </summary>
public sealed class SceneSystem
{
    static SceneSystem() => GameRuntime.OnReset(static () => Instance = new SceneSystem());

    public static SceneSystem Instance { get; private set; } = new();

    public Scene? mCurScene;
    public string mNextScene = "";
    public bool mIsLoading;
    public Action? mLoadedCallBack;

    public void Initialize()
    {
        var scenes = GameRuntime.Host.Scenes;
        scenes.SceneLoaded -= OnSceneLoaded;
        scenes.SceneLoaded += OnSceneLoaded;
    }

    public bool IsLoading() => mIsLoading;

    /// <summary>Starts a change to <paramref name="nextSceneName"/> behind <paramref name="loadingSceneName"/>.</summary>
    public void GotoScene(string nextSceneName, Action? action, string loadingSceneName)
    {
        if (mIsLoading)
        {
            GameRuntime.Log.Warning($"SceneSystem: \"{nextSceneName}\" dropped, \"{mNextScene}\" is still loading.");
            return;
        }

        mNextScene = nextSceneName;
        mLoadedCallBack = action;
        mIsLoading = true;
        EventManager.Instance.OnEvent("BeginLoadScene");
        GameRuntime.Host.Scenes.LoadAsync(loadingSceneName, LoadSceneMode.Additive);
    }

    /// <summary>Loads the stored target scene; <paramref name="action"/>, when given, replaces the stored callback.</summary>
    public Routine LoadScene(Action? action, LoadSceneMode mode)
    {
        mIsLoading = true;
        if (action is not null)
            mLoadedCallBack = action;
        EventManager.Instance.OnEvent("SceneStartLoad");
        return GameMain.Instance.StartRoutine(Loading(mLoadedCallBack, mode));
    }

    /// <summary>A change without a loading scene.</summary>
    public Routine LoadScene(string nextSceneName, Action? action, LoadSceneMode mode)
    {
        mNextScene = nextSceneName;
        return LoadScene(action, mode);
    }

    private IEnumerator Loading(Action? callback, LoadSceneMode mode)
    {
        var host = GameRuntime.Host;
        yield return host.Scenes.LoadAsync(mNextScene, mode);
        EventManager.Instance.OnEvent("SceneLoaded");
        host.Resources.ReleaseUnused();
        GC.Collect();
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            // Without this the overlay would stay up and every later change would be dropped.
            host.Log.Exception(e, $"Scene \"{mNextScene}\" set-up");
            Finish();
            EventManager.Instance.OnEvent("EndLoadScene");
            yield break;
        }

        Finish();
    }

    private void Finish()
    {
        mIsLoading = false;
        mLoadedCallBack = null;
        mNextScene = "";
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => mCurScene = scene;
}
