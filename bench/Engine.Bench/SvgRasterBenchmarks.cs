/*
 * Compares loading a set of generated SVG garments through an empty disk cache and through a
 * filled one. Setup builds the garments in memory and loads them all once into the warm cache,
 * under a temporary root folder. Before each cold iteration the cold folder is deleted and a new
 * cache opened on it. Both benchmarks then run the same LoadAll, so they differ only in the state
 * of the cache they pass.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Graphics.Vector;

namespace Engine.Bench;

/// <summary>
/// Loading 100 garment-sized SVGs (300 x 400 units, gradients, outlined paths) through the disk cache:
/// cold rasterises and stores every one, warm decodes the stored PNGs.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)] // an operation takes hundreds of milliseconds, and the cold cache is emptied before each
public class SvgRasterBenchmarks
{
    private const int GarmentCount = 100;

    /// <summary>
    /// The same byte arrays are passed on every load, so building the SVG text is never part of the
    /// timing.
    /// </summary>
    private readonly List<byte[]> _garments = [];
    private string _root = "";
    private VectorArtCache _warm = null!;
    private VectorArtCache _cold = null!;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < GarmentCount; i++)
            _garments.Add(Garment(i));
        _root = Directory.CreateTempSubdirectory("svg-bench-").FullName;
        _warm = new VectorArtCache(Path.Combine(_root, "warm"), new Log());
        // Fills the warm folder, so the first measured Warm call already finds every garment
        // stored.
        LoadAll(_warm);
    }

    /// <summary>
    /// Runs before each iteration, not each call, so it relies on the invocation count of 1: a
    /// second call in the same iteration would find the files the first one stored.
    /// </summary>
    [IterationSetup(Target = nameof(Cold))]
    public void EmptyColdCache()
    {
        var folder = Path.Combine(_root, "cold");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        // A new instance as well as an empty folder, so nothing held by the previous cache object
        // carries over.
        _cold = new VectorArtCache(folder, new Log());
    }

    [Benchmark(Baseline = true)]
    public int Cold() => LoadAll(_cold);

    [Benchmark]
    public int Warm() => LoadAll(_warm);

    /// <summary>
    /// Both cache folders lie under the root, so one recursive delete removes them.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Sums the pixel counts and returns them, which gives the benchmark a result that depends on
    /// every image. At scale 1, a hundred images of 300 x 400 make 12,000,000, well within an int.
    /// A failed load throws, so a run never times a partial set.
    /// </summary>
    private int LoadAll(VectorArtCache cache)
    {
        var pixels = 0;
        foreach (var garment in _garments)
        {
            var result = cache.Load(garment, 1f);
            if (!result.Succeeded)
                throw new InvalidOperationException(result.Error);
            pixels += result.Image.Width * result.Image.Height;
        }

        return pixels;
    }

    // A dress: gradient body, flared skirt path, a patterned band and an ink outline; each index differs in
    // colour and hem, so every file has its own hash.
    private static byte[] Garment(int index)
    {
        string[] palette = ["#FF7EB6", "#E0457B", "#B79CFF", "#7CC8FF", "#7EE0C3", "#FFE27A"];
        var light = palette[index % palette.Length];
        // The next colour, wrapping at the end: index 5 pairs the last entry with the first.
        var deep = palette[(index + 1) % palette.Length];
        // The hem runs from 370 to 394 and repeats every 25 garments, the colours every 6, so a
        // pair of both recurs only after 150, beyond the 100 made. Index 25 has the hem of index 0
        // but other colours; index 6 has its colours but hem 376.
        var hem = (370 + index % 25).ToString(CultureInfo.InvariantCulture);
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="300" height="400" viewBox="0 0 300 400">
              <defs>
                <linearGradient id="body" x1="0" y1="0" x2="0" y2="1">
                  <stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{deep}"/>
                </linearGradient>
                <radialGradient id="shine" cx="0.35" cy="0.25" r="0.6">
                  <stop offset="0" stop-color="#FFFFFF" stop-opacity="0.6"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/>
                </radialGradient>
              </defs>
              <path d="M110 20 Q150 45 190 20 L215 70 Q200 95 205 150 C260 230 285 300 290 {hem} Q150 395 10 {hem} C15 300 40 230 95 150 Q100 95 85 70 Z"
                    fill="url(#body)" stroke="#4A3552" stroke-width="4" stroke-linejoin="round"/>
              <path d="M95 150 Q150 175 205 150 L210 172 Q150 198 90 172 Z" fill="#FFF6EC" stroke="#4A3552" stroke-width="3"/>
            """);
        for (var dot = 0; dot < 12; dot++)
        {
            // Dots step 20 units across, from 40 to 260, over three heights: dot 4 lands at x =
            // 120, y = 322.
            var x = 40 + dot * 20;
            var y = 300 + (dot % 3) * 22;
            svg.Append(CultureInfo.InvariantCulture, $"""  <circle cx="{x}" cy="{y}" r="6" fill="#FFFFFF" fill-opacity="0.8"/>""").Append('\n');
        }

        // Appended last because SVG paints in document order: the translucent shine lies over the
        // body, band and dots.
        svg.Append("""  <path d="M60 200 C110 230 190 230 240 200 L270 330 C200 360 100 360 30 330 Z" fill="url(#shine)"/>""").Append('\n');
        svg.Append("</svg>\n");
        return Encoding.UTF8.GetBytes(svg.ToString());
    }
}
