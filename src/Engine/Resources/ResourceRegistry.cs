namespace Engine.Resources;

/// <summary>
/// Resources addressed by case-sensitive paths without extension, relative to the content folder.
/// Each kind of resource comes from a registered <see cref="IResourceLoader"/>; a file belongs to the loader whose
/// extension is the longest that ends its name, so "Panel.controller.yaml" is a controller and never a template.
/// Loads are cached per path and kind (the loader's resource type), so asking for a base type or for
/// <see cref="object"/> finds the file's own kind and the same object a typed load gives.
/// A path that names nothing of the asked type answers null and logs one warning. A file that does not load
/// (its loader throws a <see cref="Templates.ContentException"/> or a read or format error) answers null, logs the
/// error once and is not read again.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Diagnostics.Log _log;
    private readonly List<IResourceLoader> _loaders = [];
    // Which loader answers a request (path and asked type); null: nothing there, already warned about.
    private readonly Dictionary<(string Path, Type Type), IResourceLoader?> _resolved = [];
    // Loads stay strongly held until ReleaseUnused; after that only what the game still references survives.
    private readonly Dictionary<(string Path, Type Kind), object?> _held = [];
    private readonly Dictionary<(string Path, Type Kind), WeakReference<object>?> _known = [];
    // Why a file did not load, for LoadRequired to tell.
    private readonly Dictionary<(string Path, Type Kind), string> _failures = [];

    /// <summary>An entry of <see cref="IResourceLoader.Extensions"/> for loaders that read a whole folder.</summary>
    public const string FolderExtension = "/";

    public ResourceRegistry(string contentRoot, Diagnostics.Log log)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        _log = log;
        AddLoader(new TextAssetLoader());
    }

    public string ContentRoot { get; }

    public void AddLoader(IResourceLoader loader)
    {
        _loaders.Add(loader);
        _resolved.Clear();
    }

    /// <summary>The resource of type <typeparamref name="T"/> at <paramref name="path"/>, or null.</summary>
    public T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    /// <summary>
    /// The resource at <paramref name="path"/> of <paramref name="type"/> or a type derived from it, from the first
    /// loader (in the order they were added) that has a file of its own there; null when none has or it fails.
    /// </summary>
    public object? Load(string path, Type type)
    {
        var request = (path, type);
        if (!_resolved.TryGetValue(request, out var loader))
        {
            loader = Resolve(path, type);
            _resolved[request] = loader;
            if (loader is null)
                _log.Warning($"Resource '{path}' ({type.Name}) not found.");
        }

        return loader is null ? null : LoadKind(path, loader);
    }

    private IResourceLoader? Resolve(string path, Type type)
    {
        foreach (var loader in _loaders)
        {
            if (type.IsAssignableFrom(loader.ResourceType) && FindOwnFile(path, loader) is not null)
                return loader;
        }

        return null;
    }

    private object? LoadKind(string path, IResourceLoader loader)
    {
        var key = (path, loader.ResourceType);
        if (_held.TryGetValue(key, out var held))
            return held;
        if (_known.TryGetValue(key, out var weak))
        {
            if (weak is null)
                return null; // failed before, and logged then
            if (weak.TryGetTarget(out var alive))
            {
                _held[key] = alive;
                return alive;
            }
        }

        object? loaded = null;
        var file = FindOwnFile(path, loader);
        try
        {
            loaded = file is null ? null : loader.Load(file, path, this);
            if (loaded is null)
                _failures[key] = $"{file ?? Path.Combine(ContentRoot, path)} does not load.";
        }
        catch (Templates.ContentException e)
        {
            _log.Error(e.Message);
            _failures[key] = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidDataException)
        {
            _log.Exception(e, $"Loading resource '{path}'");
            _failures[key] = e.Message;
        }

        _held[key] = loaded;
        _known[key] = loaded is null ? null : new WeakReference<object>(loaded);
        return loaded;
    }

    // The loader's file at the path, unless a longer extension of another loader claims it.
    private string? FindOwnFile(string path, IResourceLoader loader)
    {
        var file = FindFile(path, loader.Extensions);
        if (file is null || Directory.Exists(file))
            return file;
        foreach (var other in _loaders)
        {
            foreach (var extension in other.Extensions)
            {
                if (extension != FolderExtension && file.EndsWith(extension, StringComparison.Ordinal) &&
                    !loader.Extensions.Any(own => own.Length >= extension.Length && file.EndsWith(own, StringComparison.Ordinal)))
                    return null;
            }
        }

        return file;
    }

    /// <summary>
    /// The resource of type <typeparamref name="T"/> at <paramref name="path"/>, for content nothing can go on without:
    /// throws <see cref="MissingContentException"/> naming the file that is missing, or saying why it did not load.
    /// </summary>
    public T LoadRequired<T>(string path) where T : class =>
        Load<T>(path) ?? throw new MissingContentException(
            _resolved.GetValueOrDefault((path, typeof(T))) is { } loader && _failures.TryGetValue((path, loader.ResourceType), out var reason)
                ? reason
                : $"{ExpectedFile(path, typeof(T))} is missing.");

    /// <summary>The file a path would load from, with the other extensions it may have: "content/Fonts/Sans.ttf (or .otf)".</summary>
    private string ExpectedFile(string path, Type type)
    {
        var extensions = _loaders.Where(l => type.IsAssignableFrom(l.ResourceType)).SelectMany(static l => l.Extensions).Distinct().ToList();
        var file = Path.Combine(ContentRoot, extensions.Count == 0 || extensions[0] == FolderExtension ? path : path + extensions[0]);
        return extensions.Count > 1 ? $"{file} (or {string.Join(", ", extensions.Skip(1))})" : file;
    }

    /// <summary>A text asset's UTF-8 text, or null.</summary>
    public string? LoadText(string path) => Load<TextAsset>(path)?.Text;

    /// <summary>
    /// Lets go of loads nothing else references; they are collected by the next garbage collection and
    /// read again when asked for. Resources still in use keep their identity.
    /// </summary>
    public void ReleaseUnused() => _held.Clear();

    /// <summary>
    /// The file behind <paramref name="path"/> with one of the extensions (or the folder, for
    /// <see cref="FolderExtension"/>), matched case-sensitively; null when none.
    /// </summary>
    public string? FindFile(string path, IReadOnlyList<string> extensions)
    {
        if (!IsSafePath(path))
            return null;
        foreach (var extension in extensions)
        {
            if (extension == FolderExtension)
            {
                if (FindFolder(path) is { } folder)
                    return folder;
                continue;
            }

            var candidate = Path.Combine(ContentRoot, path + extension);
            if (File.Exists(candidate) && MatchesCase(candidate))
                return candidate;
        }

        return null;
    }

    /// <summary>The folder behind <paramref name="path"/>, matched case-sensitively; null when none.</summary>
    public string? FindFolder(string path)
    {
        if (!IsSafePath(path))
            return null;
        var candidate = Path.Combine(ContentRoot, path);
        return Directory.Exists(candidate) && MatchesCase(candidate) ? candidate : null;
    }

    // Resource paths come from data; they must stay inside the content folder.
    private static bool IsSafePath(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Contains('\\') &&
        !path.Split('/').Any(static part => part is "" or "." or "..");

    // Case-insensitive file systems would otherwise accept "ui/prefabs/Tips" for "UI/Prefabs/tips".
    private bool MatchesCase(string fullPath)
    {
        var relative = Path.GetRelativePath(ContentRoot, fullPath);
        var dir = ContentRoot;
        foreach (var part in relative.Split(Path.DirectorySeparatorChar))
        {
            if (!Array.Exists(Directory.GetFileSystemEntries(dir), e => Path.GetFileName(e) == part))
                return false;
            dir = Path.Combine(dir, part);
        }

        return true;
    }
}
