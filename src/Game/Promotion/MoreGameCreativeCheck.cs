using Engine.Diagnostics;
using Engine.Graphics;

namespace Game.Promotion;

/// <summary>A downloaded creative is kept only when it can be shown: an image that decodes, a video that is not empty.</summary>
public static class MoreGameCreativeCheck
{
    /// <summary>Whether the cached file is usable; a file that is not is deleted, so it is fetched again.</summary>
    public static bool Decodes(FileRes file, bool isVideo, Log log)
    {
        bool usable;
        try
        {
            usable = isVideo ? new FileInfo(file.diskPath).Length > 0 : ImageDecoder.Decode(File.ReadAllBytes(file.diskPath)).Succeeded;
        }
        catch (IOException)
        {
            usable = false;
        }

        if (!usable)
        {
            log.Info($"moregame: {file.url} did not give a usable file; it is fetched again.");
            File.Delete(file.diskPath);
        }

        return usable;
    }
}
