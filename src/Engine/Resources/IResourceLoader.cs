namespace Engine.Resources;

/// <summary>
/// Turns a file of the content folder into a resource of one type. Loaders are asked in the order they
/// were added; the first whose type fits and whose extension exists for the path loads it.
/// </summary>
public interface IResourceLoader
{
    Type ResourceType { get; }

    /// <summary>
    /// File extensions with the dot, most preferred first; <see cref="ResourceRegistry.FolderExtension"/> makes
    /// the path name a folder, which <see cref="Load"/> then receives.
    /// </summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>
    /// Loads <paramref name="file"/>. What is wrong with its content is thrown as a
    /// <see cref="Templates.ContentException"/> naming the file, line and column; the registry logs it once and
    /// remembers the failed load. Null only for a load that was refused and already explained (a sprite of a broken
    /// settings file, a picture that does not decode).
    /// </summary>
    object? Load(string file, string path, ResourceRegistry registry);
}
