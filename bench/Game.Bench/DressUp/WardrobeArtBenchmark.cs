using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Graphics.Vector;

namespace Game.Bench.DressUp;

/// <summary>
/// Rasterising the whole wardrobe's art at the window's 1x scale: every sprite of the "DressUp" atlas, every
/// background and every cell and tab icon of the "Game" atlas. Cold empties the raster cache before each pass;
/// warm decodes the cached PNGs. The set-up prints the art's file count and the cache's size on disk.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)] // a pass takes seconds cold, and the cold cache is emptied before each
public class WardrobeArtBenchmark
{
    private readonly List<byte[]> _art = [];
    private string _root = "";
    private VectorArtCache _warm = null!;
    private VectorArtCache _cold = null!;

    [GlobalSetup]
    public void Setup()
    {
        var ui = Path.Combine(RepositoryFolder.Content, "UI");
        var files = Directory.GetFiles(Path.Combine(ui, "DressUp"), "*.svg")
            .Concat(Directory.GetFiles(Path.Combine(ui, "Sprites", "Bg"), "*.svg"))
            .Concat(Directory.GetFiles(Path.Combine(ui, "Game"), "icon_*.svg"))
            .Concat(Directory.GetFiles(Path.Combine(ui, "Game"), "tab_*.svg"));
        _art.AddRange(files.Select(File.ReadAllBytes));
        _root = Directory.CreateTempSubdirectory("wardrobe-art-bench-").FullName;
        _warm = new VectorArtCache(Path.Combine(_root, "warm"), new Log());
        LoadAll(_warm);
        var cached = new DirectoryInfo(_warm.Folder).GetFiles();
        Console.WriteLine($"// Wardrobe art: {_art.Count} files, {_art.Sum(a => a.Length) / 1024} KiB of SVG; raster cache {cached.Length} files, {cached.Sum(f => f.Length) / 1024} KiB on disk");
    }

    [IterationSetup(Target = nameof(Cold))]
    public void EmptyColdCache()
    {
        var folder = Path.Combine(_root, "cold");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        _cold = new VectorArtCache(folder, new Log());
    }

    [Benchmark(Baseline = true)]
    public long Cold() => LoadAll(_cold);

    [Benchmark]
    public long Warm() => LoadAll(_warm);

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    private long LoadAll(VectorArtCache cache)
    {
        long pixels = 0;
        foreach (var art in _art)
        {
            var result = cache.Load(art, 1f);
            if (!result.Succeeded)
                throw new InvalidOperationException(result.Error);
            pixels += result.Image.Width * result.Image.Height;
        }

        return pixels;
    }
}
