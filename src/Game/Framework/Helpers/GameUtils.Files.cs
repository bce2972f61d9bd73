using System.Text.Json.Nodes;
using Engine.Graphics;
using Engine.Graphics.Png;
using Engine.Storage;

namespace Game.Framework;

/// <summary>
/// The game's JSON and PNG files under the persistent data folder. Callers pass full paths built from
/// <see cref="persistentDataPath"/>; paths outside that folder are refused. Saves are atomic, and a JSON file
/// that does not parse is moved aside with a warning and reads as missing.
/// </summary>
public static partial class GameUtils
{
    /// <summary>The persistent data folder, without a trailing separator.</summary>
    public static string persistentDataPath => GameRuntime.Host.DataFolder;

    public static JsonNode? LoadJson(string fullPath) => GameRuntime.Host.Files.ReadJson(InData(fullPath));

    /// <summary>
    /// Writes <paramref name="jsonData"/> pretty-printed to <paramref name="path"/> + <paramref name="lastName"/>,
    /// making the folder <paramref name="path"/> first when it is missing.
    /// </summary>
    public static void SaveJson(JsonNode? jsonData, string path, string lastName) =>
        FolderMade(path).WriteJson(InData(path + lastName), jsonData);

    /// <summary>
    /// Writes the texture as PNG to <paramref name="path"/> + <paramref name="lastName"/>, making the folder
    /// <paramref name="path"/> first when it is missing; nothing for none.
    /// </summary>
    public static void SaveTexture(Texture? texture, string path, string lastName)
    {
        if (texture is null)
            return;
        FolderMade(path).WriteBytes(InData(path + lastName), PngEncoder.Encode(texture.Pixels));
    }

    // The folder is made in its own right, not only as the file's parent: a file name without a leading
    // separator ("_1.png") lands beside it, and the folder must still be there afterwards.
    private static DataFolder FolderMade(string path)
    {
        var files = GameRuntime.Host.Files;
        // The data folder itself is there already and is no folder inside itself.
        if (Path.GetRelativePath(persistentDataPath, Path.GetFullPath(path)) != ".")
            files.CreateFolder(InData(path));
        return files;
    }

    /// <summary>A new texture of the file's size (PNG or JPEG, as 32-bit RGBA), or none when the file is missing or unreadable.</summary>
    public static Texture? LoadTexture(string fullPath)
    {
        var relative = InData(fullPath);
        var files = GameRuntime.Host.Files;
        var bytes = files.ReadBytes(relative);
        if (bytes is null)
            return null;
        var texture = new Texture(2, 2, TextureFormat.Rgba32, Path.GetFileNameWithoutExtension(fullPath));
        var result = texture.LoadImage(bytes);
        if (!result.Succeeded)
        {
            files.MoveAside(relative, result.Error!);
            return null;
        }

        if (texture.Format != TextureFormat.Rgba32)
            texture.Replace(texture.Pixels.ToFormat(TextureFormat.Rgba32));
        return texture;
    }

    /// <summary>Whether a file is at the path, without reading it.</summary>
    public static bool FileExists(string fullPath) => GameRuntime.Host.Files.FileExists(InData(fullPath));

    public static void DeleteFile(string fullPath) => GameRuntime.Host.Files.DeleteFile(InData(fullPath));

    public static void DeleteDirectory(string path) => GameRuntime.Host.Files.DeleteFolder(InData(path));

    // The data folder takes paths relative to itself.
    private static string InData(string fullPath)
    {
        var relative = Path.GetRelativePath(persistentDataPath, Path.GetFullPath(fullPath));
        if (relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) || Path.IsPathRooted(relative))
            throw new ArgumentException($"\"{fullPath}\" is outside the persistent data folder.", nameof(fullPath));
        return "/" + relative.Replace(Path.DirectorySeparatorChar, '/');
    }
}
