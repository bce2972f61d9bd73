namespace Engine.Net;

/// <summary>One GET under way or done. Read it on the main thread.</summary>
public sealed class HttpTextRequest
{
    internal HttpTextRequest(Uri url) => Url = url;

    public Uri Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>A reply with a success status arrived whole.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>The status code of the reply; 0 when none arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The reply's body (also of a failing status); null when none arrived.</summary>
    public string? Text { get; private set; }

    /// <summary>Why the request failed; null when it succeeded.</summary>
    public string? Error { get; private set; }

    internal void Finish(int status, string? text, string? error)
    {
        StatusCode = status;
        Text = text;
        Error = error;
        IsDone = true;
    }
}
