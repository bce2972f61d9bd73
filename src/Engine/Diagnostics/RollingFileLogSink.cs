/*
 * Writes formatted log lines to a file that is opened on the first write. Each write appends and
 * flushes one line, then rolls the files once the limit is reached, leaving the writer null so
 * that the next write opens a new file. One lock covers writing, rolling and disposal.
 */
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Appends log lines to a file in the data folder; when the file passes its size limit it is
/// renamed to "name.1.log" (older ones shift up) and a fresh file begins.
/// </summary>
public sealed class RollingFileLogSink : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keepFiles;
    private StreamWriter? _writer;

    public RollingFileLogSink(string path, long maxBytes = 1 << 20, int keepFiles = 3)
    {
        _path = path;
        _maxBytes = maxBytes;
        _keepFiles = keepFiles;
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            _writer ??= Open();
            _writer.WriteLine(LogFormat.Line(entry));
            // Flushed before the check because BaseStream.Length does not count text still
            // buffered in the writer.
            _writer.Flush();
            if (_writer.BaseStream.Length >= _maxBytes)
                Roll();
        }
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
        var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void Roll()
    {
        _writer!.Dispose();
        _writer = null;
        // Goes from the oldest down so no file is overwritten before it has moved. With 3 kept
        // files, name.1.log replaces name.2.log, then name.log becomes name.1.log.
        for (var i = _keepFiles - 1; i >= 1; i--)
        {
            var from = Numbered(i - 1);
            if (File.Exists(from))
                File.Move(from, Numbered(i), overwrite: true);
        }
    }

    private string Numbered(int index)
    {
        if (index == 0)
            return _path;
        var dir = Path.GetDirectoryName(_path) ?? "";
        return Path.Combine(dir, Path.GetFileNameWithoutExtension(_path) + "." + index + Path.GetExtension(_path));
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
