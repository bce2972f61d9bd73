using System.Collections;
using Engine.Net;
using Engine.Routines;

namespace Game.Promotion;

public sealed partial class MoreGameGroup
{
    /// <summary>Fetches the next missing file, or makes the group ready when none is missing.</summary>
    public void VerifyFile()
    {
        if (material?.GetMissingRes() is not null)
            DownloadVideo();
        else
            state = MoreGameState.Completed;
    }

    /// <summary>Fetches one missing file into the cache; a failure is retried at the group's delay.</summary>
    public void DownloadVideo() => StartRoutine(DoDownloadVideo());

    /// <summary>The retry, called by name after the delay.</summary>
    public void OnDownloadVideo() => DownloadVideo();

    private IEnumerator DoDownloadVideo()
    {
        if (material?.GetMissingRes() is not { } missing)
        {
            VerifyFile();
            yield break;
        }

        var request = HttpFile.Of(Host).Download(new Uri(missing.url), missing.diskPath, manager?.fileTimeout ?? MoreGameApi.FileTimeout);
        yield return new WaitUntil(() => request.IsDone);

        if (request.Succeeded && MoreGameCreativeCheck.Decodes(missing, isVideo: missing == material.video, Host.Log))
            VerifyFile();
        else
            RetryLater(nameof(OnDownloadVideo));
    }
}
