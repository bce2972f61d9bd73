using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Net;
using Engine.Routines;
using Engine.Storage;

namespace Game.Promotion;

public sealed partial class MoreGameManager
{
    public const string LaunchFailedLog = "failed to get moregame data : ";
    public const string LaunchSucceededLog = "success to get moregame data.";

    /// <summary>Starts a POST to <paramref name="path"/> with the header table and a body of <paramref name="members"/> then "deviceInfo"; null when promotion is off.</summary>
    internal HttpTextRequest? Post(string path, params (string Name, JsonNode? Value)[] members) =>
        mSettings is null
            ? null
            : HttpText.Of(Host).Post(mSettings.AddressOf(path), mHeaders, MoreGameApi.Body(deviceInfoJson, members), jsonTimeout);

    /// <summary>Reports the launch; the reply names the sites. Retried only when no reply arrives.</summary>
    public void Launch() => StartRoutine(DoLaunch());

    /// <summary>The retry, called by name after the delay.</summary>
    public void OnLaunch() => Launch();

    private IEnumerator DoLaunch()
    {
        if (Post(MoreGameApi.appLaunch) is not { } request)
            yield break;
        yield return new WaitUntil(() => request.IsDone);

        // No connection, no reply in time, or an error status: the launch is reported again later.
        if (!request.Succeeded)
        {
            Host.Log.Info(LaunchFailedLog + request.Error);
            Invoke(nameof(OnLaunch), mNextFetchDelay);
            mNextFetchDelay = (int)MoreGameApi.NextDelay(mNextFetchDelay);
            yield break;
        }

        try
        {
            ReadLaunchReply(request);
        }
        catch (MoreGameRecordException e)
        {
            Host.Log.Warning(LaunchFailedLog + e.Message);
        }
    }

    private void ReadLaunchReply(HttpTextRequest request)
    {
        var parsed = Json.Parse(request.Text ?? "");
        if (parsed.Value is not JsonObject reply)
            throw new MoreGameRecordException(parsed.Error ?? "the reply is not a JSON object");
        var code = MoreGameRecord.StrictInteger(reply, "code");
        if (code != 0)
        {
            Host.Log.Warning(LaunchFailedLog + MoreGameRecord.AsText(reply, "msg"));
            return;
        }

        if (reply["data"] is not JsonArray sites)
            throw new MoreGameRecordException("\"data\" is not an array");
        foreach (var site in sites)
        {
            var name = MoreGameRecord.AsText(site as JsonObject ?? throw new MoreGameRecordException("a site is not an object"), "site");
            if (FindGroup(name) is not null)
                continue;
            AddGroup(name).Init(name);
        }

        Host.Log.Info(LaunchSucceededLog);
    }

    /// <summary>Sends one tracking report; its outcome is not looked at.</summary>
    public void TrackMoreGame(MoreGameGroup mgg, string api, string? content)
    {
        if (mgg.material is not { } material)
            return;
        var members = new List<(string, JsonNode?)> { ("siteId", JsonValue.Create(mgg.siteId)), ("adId", JsonValue.Create(material.adId)) };
        if (!string.IsNullOrEmpty(content))
            members.Add(("content", JsonValue.Create(content)));
        Post(api, [.. members]);
    }

    internal MoreGameGroup? FindGroup(string siteName)
    {
        foreach (var group in mAdGroups)
        {
            if (group.mSiteName == siteName)
                return group;
        }

        return null;
    }

    private MoreGameGroup AddGroup(string siteName)
    {
        var group = GameObject.AddComponent<MoreGameGroup>();
        group.manager = this;
        group.mSiteName = siteName;
        mAdGroups.Add(group);
        return group;
    }
}
