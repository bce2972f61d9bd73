using System.Text;

namespace Engine.Storage;

/// <summary>
/// Whole-file writes that a crash cannot leave half done: the bytes go to "name.tmp" in the same folder,
/// are flushed to the disk, and the temporary file is then renamed over the target. Afterwards the target
/// holds either the old or the new content, never a mix. Any thread, but one writer per file at a time.
/// </summary>
public static class AtomicFile
{
    /// <summary>Text is written as UTF-8 without a byte-order mark.</summary>
    internal static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Replaces (or creates) <paramref name="path"/> with <paramref name="bytes"/>, creating its folder first.</summary>
    /// <exception cref="IOException">The write or the rename failed; the old file, if any, is untouched (likewise for <see cref="UnauthorizedAccessException"/>).</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => MoveOver(WriteTemporary(path, bytes), path);

    /// <summary>Replaces (or creates) <paramref name="path"/> with <paramref name="text"/> in UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>The temporary file a write to <paramref name="path"/> goes through; a crash may leave it behind.</summary>
    internal static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>
    /// First half of a write: the bytes land in the temporary file and are flushed to the disk. A fixed name
    /// (rather than a random one) means a temporary file left by a crash is simply overwritten next time.
    /// </summary>
    internal static string WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        var temporary = TemporaryPathFor(fullPath);
        try
        {
            using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        return temporary;
    }

    /// <summary>Second half of a write: the rename, which the file system does in one step.</summary>
    internal static void MoveOver(string temporary, string path)
    {
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The original failure is the one worth reporting.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
