namespace PromoServer;

/// <summary>What the stand-in server does wrong on a request, when told to.</summary>
public enum ServerFault
{
    /// <summary>Answers normally.</summary>
    None,

    /// <summary>HTTP 500 with a short text body.</summary>
    Status500,

    /// <summary>HTTP 200 with a body that is not JSON.</summary>
    NotJson,

    /// <summary>A JSON reply whose "code" is 1, with a "msg".</summary>
    NonZeroCode,

    /// <summary>A JSON reply with "code" 0 and "data" null.</summary>
    NullData,

    /// <summary>Never answers; the connection stays open until the server stops.</summary>
    Hang,

    /// <summary>Promises the whole body's length, sends half of it and drops the connection.</summary>
    CutOff,
}
