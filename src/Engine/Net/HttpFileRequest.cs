namespace Engine.Net;

/// <summary>One download under way or done. Read it on the main thread; <see cref="Progress"/> may be read each frame.</summary>
public sealed class HttpFileRequest
{
    private readonly CancellationTokenSource _abort = new();
    private volatile float _progress;

    internal HttpFileRequest(Uri url, string path)
    {
        Url = url;
        Path = path;
    }

    public Uri Url { get; }

    /// <summary>The file the body lands in once it arrived whole.</summary>
    public string Path { get; }

    public bool IsDone { get; private set; }

    /// <summary>The whole body is in <see cref="Path"/>.</summary>
    public bool Succeeded => IsDone && Error is null;

    public int StatusCode { get; private set; }

    /// <summary>Why the download failed; null when it succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>0 to 1 as the body arrives; stays 0 when the server names no length.</summary>
    public float Progress
    {
        get => _progress;
        internal set => _progress = value;
    }

    internal CancellationToken AbortToken => _abort.Token;

    /// <summary>Stops the transfer; its partial file is removed and the outcome lands as a failure.</summary>
    public void Abort()
    {
        if (!IsDone)
            _abort.Cancel();
    }

    internal void Finish(int status, string? error)
    {
        StatusCode = status;
        Error = error;
        IsDone = true;
        _abort.Dispose();
    }
}
