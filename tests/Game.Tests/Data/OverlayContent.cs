using TestSupport;

namespace Game.Tests.Data;

/// <summary>
/// The shipped content with a test's own files laid over it, in a temporary folder of links: a fixture screen can
/// sit beside the real dialogs and tables without touching content/. Deletes the folder (links only) when disposed.
/// </summary>
internal sealed class OverlayContent : IDisposable
{
    public OverlayContent(string extraFolder)
    {
        Folder = Directory.CreateTempSubdirectory("overlay-content-").FullName;
        Link(ContentFolders.Repository, extraFolder, Folder);
    }

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    // Folders present in both are made for real and filled entry by entry; everything else is one link.
    private static void Link(string shipped, string extra, string into)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(extra))
        {
            var name = Path.GetFileName(entry);
            var target = Path.Combine(into, name);
            var shippedEntry = Path.Combine(shipped, name);
            if (Directory.Exists(entry) && Directory.Exists(shippedEntry))
            {
                Directory.CreateDirectory(target);
                Link(shippedEntry, entry, target);
            }
            else if (Directory.Exists(entry))
                Directory.CreateSymbolicLink(target, entry);
            else
                File.CreateSymbolicLink(target, entry);
        }

        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            var target = Path.Combine(into, Path.GetFileName(entry));
            if (File.Exists(target) || Directory.Exists(target))
                continue;
            if (Directory.Exists(entry))
                Directory.CreateSymbolicLink(target, entry);
            else
                File.CreateSymbolicLink(target, entry);
        }
    }
}
