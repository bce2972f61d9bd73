namespace Engine.Resources.Art;

/// <summary>Splitting resource paths ("UI/Game/coin") into folder and name.</summary>
internal static class ResourcePaths
{
    public static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The folder part without the trailing '/'; "" for a path at the top of the content folder.</summary>
    public static string Folder(string path) => path.LastIndexOf('/') is var slash and >= 0 ? path[..slash] : "";

    public static string Join(string folder, string name) => folder.Length == 0 ? name : folder + "/" + name;
}
