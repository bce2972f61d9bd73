using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Video;
using static Game.Promotion.MoreGameRecord;

namespace Game.Promotion;

/// <summary>
/// One promotion site: asks the server for its campaign, fetches the campaign's files, and is shown by one view at a
/// time. Lives on the manager's object for the whole run.
/// </summary>
public sealed partial class MoreGameGroup : Behaviour
{
    /// <summary>Raised when a group becomes ready or goes on a view; the manager rewrites its buffer.</summary>
    public static event Action<MoreGameGroup>? onUpdateBuffer;

    static MoreGameGroup() => GameRuntime.OnReset(static () => onUpdateBuffer = null);

    private MoreGameState mState;

    public string mSiteName = "";

    /// <summary>Retry wait of the campaign list and of the file downloads, seconds; 2 each time the group leaves Waiting.</summary>
    public float mNextFetchDelay = 2f;

    /// <summary>The campaign record as received; what the buffer keeps.</summary>
    public JsonObject? data { get; private set; }

    public long siteId { get; private set; }

    public MoreGameFormat adFormat { get; private set; }

    public MoreGameTargetType targetType { get; private set; }

    public string appid { get; private set; } = "";

    public string url { get; private set; } = "";

    public MoreGameMaterial? material { get; private set; }

    public MoreGameAdFormatInfo adFormatInfo { get; private set; } = new();

    /// <summary>The downloaded package of a downloadable-app campaign; empty until a video view prepares it.</summary>
    public string apkDiskPath = "";

    internal MoreGameManager? manager;

    /// <summary>The state; Completed and Displaying go through here and raise <see cref="onUpdateBuffer"/>.</summary>
    public MoreGameState state
    {
        get => mState;
        set
        {
            mState = value;
            if (value is MoreGameState.Completed or MoreGameState.Displaying)
                onUpdateBuffer?.Invoke(this);
        }
    }

    /// <summary>A site from a launch reply: its campaign is asked for on the next frame.</summary>
    public void Init(string siteName)
    {
        mSiteName = siteName;
        mState = MoreGameState.Waiting;
    }

    /// <summary>A site from the buffer: its record is read at once; false when it no longer reads.</summary>
    public bool Init(string siteName, JsonObject record)
    {
        mSiteName = siteName;
        mState = MoreGameState.Processing;
        mNextFetchDelay = 2f;
        return TryLoad(record);
    }

    /// <summary>A view shows this campaign.</summary>
    public void Display() => state = MoreGameState.Displaying;

    /// <summary>The campaign's view went: the site is asked again on the next frame.</summary>
    public void Release() => mState = MoreGameState.Waiting;

    /// <summary>
    /// Reads <paramref name="record"/> into the fields, in the record's order, then checks the files. A failing member
    /// throws <see cref="MoreGameRecordException"/>; the members before it keep their new values.
    /// </summary>
    public void Load(JsonObject record)
    {
        data = record;
        siteId = AsLong(record, "siteId");
        adFormat = AsEnum<MoreGameFormat>(AsText(record, "adFormat"), "adFormat");
        targetType = AsEnum<MoreGameTargetType>(AsText(record, "targetType"), "targetType");
        appid = AsTextOr(record, "appId", "");
        url = AsTextOr(record, "url", "");
        var cacheFolder = MoreGameManager.CacheFolder(Host);
        material = new MoreGameMaterial(Object(record, "material"), cacheFolder);
        if (material.video is not null && !VideoTools.Of(Host).IsAvailable)
            throw new MoreGameVideoSkippedException();
        adFormatInfo = Has(record, "adFormatInfo") ? new MoreGameAdFormatInfo(Object(record, "adFormatInfo")) : new MoreGameAdFormatInfo();
        if (targetType == MoreGameTargetType.Downloadable_App)
            MoreGamePackage.CheckCampaign(appid, url);
        VerifyFile();
    }

    internal bool TryLoad(JsonObject record)
    {
        try
        {
            Load(record);
            return true;
        }
        catch (MoreGameRecordException e)
        {
            Host.Log.Info($"moregame site {mSiteName}: the campaign cannot be read: {e.Message}");
            return false;
        }
        catch (MoreGameVideoSkippedException)
        {
            manager?.LogVideosSkipped();
            return false;
        }
    }

    protected override void Update()
    {
        if (mState != MoreGameState.Waiting)
            return;
        mState = MoreGameState.Processing;
        mNextFetchDelay = 2f;
        FetchMoreGame();
    }
}
