using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Framework;

namespace Game.Social;

/// <summary>
/// The feed's save file "/TwitterInfo/TwitterText.txt" (the posts, newest first, under "TwitterArray") and its
/// photos "/TwitterInfo/photo_N.png" beside it. Writes are atomic. A file that does not hold a feed is moved aside
/// with one warning and the feed starts empty. Photo names are read back only in the form "photo_" + digits +
/// ".png", so an edited file cannot point the feed's read, share or delete at any other file.
/// </summary>
public static class TwitterFeedFile
{
    public const string Folder = "/TwitterInfo/";
    public const string FileName = "TwitterText.txt";
    public const string PhotoPrefix = "photo_";
    public const string PhotoExtension = ".png";

    /// <summary>The feed folder's full path, ending with a separator.</summary>
    public static string FolderPath => GameUtils.persistentDataPath + Folder;

    public static string FullPath => FolderPath + FileName;

    /// <summary>The photo's full path, or null when the post has no usable photo name.</summary>
    public static string? PhotoPath(TwitterInfo info) => PhotoNumber(info.photoName) is null ? null : FolderPath + info.photoName;

    /// <summary>The posts of the save file in its order; empty when there is none or it does not hold a feed.</summary>
    public static List<TwitterInfo> Load()
    {
        var json = GameUtils.LoadJson(FullPath);
        if (json is null)
            return [];
        try
        {
            return Serialize(json);
        }
        catch (FormatException e)
        {
            GameRuntime.Host.Files.MoveAside(Folder + FileName, e.Message);
            return [];
        }
    }

    /// <summary>The posts of the document, in its order. Throws <see cref="FormatException"/> when it is not a feed.</summary>
    public static List<TwitterInfo> Serialize(JsonNode json)
    {
        if (json is not JsonObject root || root["TwitterArray"] is not JsonArray posts)
            throw new FormatException("it has no \"TwitterArray\" array");
        var list = new List<TwitterInfo>(posts.Count);
        foreach (var node in posts)
        {
            if (node is not JsonObject post)
                throw new FormatException("a post is not an object");
            var info = new TwitterInfo(Text(post, "MyHeadIcon"), Text(post, "MyContentKey"), Integer(post, "LikesCount"), Text(post, "PhotoName"), Text(post, "MyName"));
            if (post["Reviews"] is not JsonArray reviews)
                throw new FormatException("a post has no \"Reviews\" array");
            foreach (var review in reviews)
            {
                if (review is not JsonObject r)
                    throw new FormatException("a review is not an object");
                info.twitterReviews.Add(new TwitterReview(Text(r, "HeadIcon"), Text(r, "StringKey")));
            }

            if (PhotoNumber(info.photoName) is null)
            {
                GameRuntime.Log.Warning($"Feed post photo \"{info.photoName}\" is not a feed photo name; the post is kept without its photo.");
                info.photoName = "";
            }

            list.Add(info);
        }

        return list;
    }

    public static JsonObject ToJson(IReadOnlyList<TwitterInfo> list)
    {
        var posts = new JsonArray();
        foreach (var info in list)
        {
            var reviews = new JsonArray();
            foreach (var review in info.twitterReviews)
                reviews.Add(new JsonObject { ["HeadIcon"] = review.headIcon, ["StringKey"] = review.stringKey });
            posts.Add(new JsonObject
            {
                ["MyHeadIcon"] = info.myHeadIcon,
                ["MyContentKey"] = info.myContentKey,
                ["LikesCount"] = info.likesCount,
                ["PhotoName"] = info.photoName,
                ["MyName"] = info.myName,
                ["Reviews"] = reviews,
            });
        }

        return new JsonObject { ["TwitterArray"] = posts };
    }

    public static void Save(IReadOnlyList<TwitterInfo> list) => GameUtils.SaveJson(ToJson(list), FolderPath, FileName);

    /// <summary>
    /// Names and writes a new post's photo, then moves the saved counter past it. The number is past both the
    /// counter and every photo of <paramref name="list"/> (the counter restarts at 0 when the key-value store is
    /// reset while this file survives), and a name already on disk is skipped, so no photo is ever overwritten.
    /// </summary>
    public static void AddPhoto(TwitterInfo info, Engine.Graphics.Texture? photo, IReadOnlyList<TwitterInfo> list)
    {
        var number = GlobalDefinition.PhotoIndex;
        foreach (var post in list)
        {
            if (PhotoNumber(post.photoName) is { } taken && taken >= number)
                number = taken + 1;
        }

        while (GameRuntime.Host.Files.FileExists(Folder + PhotoName(number)))
            number++;
        info.photoName = PhotoName(number);
        GameUtils.SaveTexture(photo, FolderPath, info.photoName);
        GlobalDefinition.PhotoIndex = number + 1;
    }

    /// <summary>Deletes the post's photo when it has one on disk.</summary>
    public static void DeletePhoto(TwitterInfo info)
    {
        if (PhotoPath(info) is { } path)
            GameUtils.DeleteFile(path);
    }

    /// <summary>The number in "photo_N.png", or null for any other name.</summary>
    public static int? PhotoNumber(string name)
    {
        if (!name.StartsWith(PhotoPrefix, StringComparison.Ordinal) || !name.EndsWith(PhotoExtension, StringComparison.Ordinal))
            return null;
        var digits = name.AsSpan(PhotoPrefix.Length, name.Length - PhotoPrefix.Length - PhotoExtension.Length);
        if (digits.IsEmpty || digits.ContainsAnyExcept("0123456789"))
            return null;
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    private static string PhotoName(int number) => PhotoPrefix + number.ToString(CultureInfo.InvariantCulture) + PhotoExtension;

    private static string Text(JsonObject node, string key) =>
        node[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : throw new FormatException($"\"{key}\" is not a text");

    private static int Integer(JsonObject node, string key) =>
        node[key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out var number)
            ? number
            : throw new FormatException($"\"{key}\" is not a whole number");
}
