using System.Collections;
using System.Text.Json.Nodes;
using Engine.Routines;
using Engine.Storage;

namespace Game.Promotion;

public sealed partial class MoreGameGroup
{
    /// <summary>Asks the server for this site's campaign; every failure is retried at the growing delay.</summary>
    public void FetchMoreGame() => StartRoutine(DoFetchMoreGame());

    /// <summary>The retry, called by name after the delay.</summary>
    public void OnFetchMoreGame() => FetchMoreGame();

    private IEnumerator DoFetchMoreGame()
    {
        if (manager?.Post(MoreGameApi.adList, ("site", JsonValue.Create(mSiteName))) is not { } request)
            yield break;
        yield return new WaitUntil(() => request.IsDone);

        if (request.Succeeded && Campaign(request.Text) is { } record && TryLoad(record))
            yield break;
        RetryLater(nameof(OnFetchMoreGame));
    }

    // The reply's "data" when "code" is 0 and "data" is an object; null for every other reply.
    private static JsonObject? Campaign(string? text)
    {
        if (text is null || Json.Parse(text).Value is not JsonObject reply)
            return null;
        if (reply["code"] is not JsonValue code || !Json.IsInteger(code) || code.GetValue<long>() != 0)
            return null;
        return reply["data"] as JsonObject;
    }

    private void RetryLater(string methodName)
    {
        Invoke(methodName, mNextFetchDelay);
        mNextFetchDelay = MoreGameApi.NextDelay(mNextFetchDelay);
    }
}
