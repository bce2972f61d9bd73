using System.Collections;
using Engine.Core;
using Engine.Net;
using Engine.Routines;

namespace Game.Promotion;

/// <summary>
/// The download of a promoted app's package into its own file, started by a tap, retried at a growing delay and
/// followed by a progress value. Lives under the view that asked for it and stops with it.
/// </summary>
public sealed class MoreGameUrlResObject : Behaviour
{
    public const string ObjectName = "__moregame__urlres__object__";

    public enum State
    {
        waitting = 0,
        downloading = 1,
        completed = 2,
    }

    public Action<MoreGameUrlResObject>? onStart;
    public Action<MoreGameUrlResObject>? onCompleted;

    private HttpFileRequest? mRequest;

    /// <summary>Retry wait, seconds; doubled after each failure.</summary>
    public float mNextFetchDelay = 2f;

    public string url { get; private set; } = "";

    public string diskPath { get; private set; } = "";

    public State state { get; private set; } = State.waitting;

    /// <summary>0 to 1; back to 0 when a transfer fails.</summary>
    public float progress { get; private set; }

    /// <summary>Makes the download object under <paramref name="parent"/>.</summary>
    public static MoreGameUrlResObject Create(string url, string saveDiskPath, GameObject parent)
    {
        var download = new GameObject(parent.Host, ObjectName, parent).AddComponent<MoreGameUrlResObject>();
        download.url = url;
        download.diskPath = saveDiskPath;
        return download;
    }

    /// <summary>Starts the download, or completes at once when the file is already there. Only the first call acts.</summary>
    public void Launch()
    {
        if (state != State.waitting)
            return;
        if (File.Exists(diskPath))
        {
            state = State.completed;
            progress = 1f;
            onCompleted?.Invoke(this);
            return;
        }

        StartDownload();
        state = State.downloading;
        onStart?.Invoke(this);
    }

    /// <summary>The retry, called by name after the delay.</summary>
    public void DelayDownload() => StartDownload();

    private void StartDownload() => StartRoutine(DoDownload());

    private IEnumerator DoDownload()
    {
        if (!MoreGamePackage.IsSafeSource(url))
        {
            Host.Log.Warning("moregame: the package address is not https; nothing is downloaded.");
            yield break;
        }

        var request = mRequest = HttpFile.Of(Host).Download(new Uri(url), diskPath, MoreGameApi.FileTimeout);
        yield return new WaitUntil(() => request.IsDone);
        mRequest = null;

        if (!request.Succeeded)
        {
            Invoke(nameof(DelayDownload), mNextFetchDelay);
            progress = 0f;
            mNextFetchDelay = MoreGameApi.NextDelay(mNextFetchDelay);
            yield break;
        }

        state = State.completed;
        progress = 1f;
        onCompleted?.Invoke(this);
    }

    protected override void Update()
    {
        if (state == State.downloading && mRequest is { } request)
            progress = request.Progress;
    }

    protected override void OnDestroy() => mRequest?.Abort();
}
