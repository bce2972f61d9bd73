/*
 * Turns the "material" object of a campaign record into texts and file references, and tells which
 * of those files still has to be fetched. The constructor reads it all in one pass and throws on a
 * malformed member, so a group never holds a half-read creative. The group calls GetMissingRes
 * before each download and again after it; null lets the campaign become ready.
 */
using System.Text.Json.Nodes;
using static Game.Promotion.MoreGameRecord;

namespace Game.Promotion;

/// <summary>A campaign's creative: its texts and the files it is drawn from.</summary>
public sealed class MoreGameMaterial
{
    public MoreGameMaterial(JsonObject material, string cacheFolder)
    {
        adId = AsLong(material, "adId");
        title = AsText(material, "title");
        description = AsText(material, "description");

        if (Has(material, "buttonText"))
        {
            var buttons = Object(material, "buttonText");
            buttonTextInitial = StrictText(buttons, "initial");
            buttonTextDownloading = StrictText(buttons, "downloading");
            buttonTextCompleted = StrictText(buttons, "completed");
        }

        if (Has(material, "ending"))
        {
            // The background is read without a presence check, unlike the star and comments, which
            // are optional.
            var ending = Object(material, "ending");
            endingBackground = StrictFile(Object(ending, "background"), cacheFolder);
            if (Has(ending, "star"))
                endingStar = AsDouble(ending, "star");
            if (Has(ending, "comments"))
                endingComments = StrictText(ending, "comments");
        }

        if (Has(material, "icon"))
            icon = StrictFile(Object(material, "icon"), cacheFolder);

        // The hash decides whether there is a video: when it is empty, "videoUrl" is not even
        // read.
        var videoHash = AsTextOr(material, "videoHash", "");
        if (videoHash.Length > 0)
            video = new FileRes(cacheFolder, AsText(material, "videoUrl"), videoHash);

        if (Has(material, "images"))
        {
            if (material["images"] is not JsonArray entries)
                throw new MoreGameRecordException("\"images\" is not an array");
            foreach (var entry in entries)
            {
                // One bad entry rejects the whole campaign, not just that image.
                var file = entry as JsonObject ?? throw new MoreGameRecordException("an entry of \"images\" is not an object");
                images.Add(new FileRes(cacheFolder, AsText(file, "url"), AsText(file, "hash")));
            }
        }
    }

    public long adId { get; }

    public string title { get; }

    public string description { get; }

    public string? buttonTextInitial { get; }

    public string? buttonTextDownloading { get; }

    public string? buttonTextCompleted { get; }

    public FileRes? endingBackground { get; }

    /// <summary>
    /// Stays 0 when the record gives no star.
    /// </summary>
    public double endingStar { get; }

    public string? endingComments { get; }

    public FileRes? icon { get; }

    public FileRes? video { get; }

    /// <summary>
    /// Empty rather than null without "images"; otherwise in the record's order.
    /// </summary>
    public List<FileRes> images { get; } = [];

    /// <summary>The first file not in the cache, in fetching order: video, images, ending background, icon; null when all are there.</summary>
    public FileRes? GetMissingRes()
    {
        // No position is kept between calls. With the video cached and image 2 of 3 missing, image
        // 2 is returned; once it exists, the next call moves on to image 3.
        if (video is { Exist: false })
            return video;
        foreach (var image in images)
        {
            if (!image.Exist)
                return image;
        }

        if (endingBackground is { Exist: false })
            return endingBackground;
        return icon is { Exist: false } ? icon : null;
    }

    private static FileRes StrictFile(JsonObject file, string cacheFolder) =>
        new(cacheFolder, StrictText(file, "url"), StrictText(file, "hash"));
}
