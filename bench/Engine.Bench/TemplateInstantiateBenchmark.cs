using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Graphics;
using Engine.Templates;

namespace Engine.Bench;

/// <summary>
/// A 200-object template (a panel of rows of cells, each cell with fields and a reference to its row):
/// reading it from YAML, and making 100 copies of it.
/// </summary>
[MemoryDiagnoser]
public class TemplateInstantiateBenchmark
{
    private const string TemplatePath = "Prefabs/Grid";
    private const int Copies = 100;

    private string _contentFolder = "";
    private EngineHost _host = null!;
    private EngineHost _coldHost = null!;
    private Template _template = null!;
    private GameObject _container = null!;

    [GlobalSetup]
    public void Setup()
    {
        _contentFolder = Directory.CreateTempSubdirectory("template-bench-").FullName;
        Directory.CreateDirectory(Path.Combine(_contentFolder, "Prefabs"));
        File.WriteAllText(Path.Combine(_contentFolder, TemplatePath + ".yaml"), GridYaml(rows: 9, cellsPerRow: 21));
        _host = NewHost();
        _template = _host.Resources.Load<Template>(TemplatePath) ?? throw new InvalidOperationException("The benchmark template did not load.");
        if (_template.ObjectCount != 200)
            throw new InvalidOperationException($"The benchmark template has {_template.ObjectCount} objects, not 200.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_contentFolder, recursive: true);
    }

    [IterationSetup(Target = nameof(Load))]
    public void MakeColdHost() => _coldHost = NewHost();

    /// <summary>Reading and checking the file, its references resolved, by a host that has not loaded it yet; no objects made.</summary>
    [Benchmark]
    public Template? Load() => _coldHost.Resources.Load<Template>(TemplatePath);

    [IterationCleanup(Target = nameof(Load))]
    public void DisposeColdHost() => _coldHost.Dispose();

    [IterationSetup(Target = nameof(Instantiate100))]
    public void MakeContainer() => _container = new GameObject(_host, "Copies");

    /// <summary>100 copies of 200 objects each, under one parent, creation hooks included.</summary>
    [Benchmark]
    public GameObject Instantiate100()
    {
        for (var i = 0; i < Copies; i++)
            _template.Instantiate(_container);
        return _container;
    }

    [IterationCleanup(Target = nameof(Instantiate100))]
    public void DestroyCopies()
    {
        _container.Destroy();
        _host.RunFrame(1f / 60f);
    }

    private EngineHost NewHost()
    {
        var host = new EngineHost(new EngineHostOptions { ContentFolder = _contentFolder, DataFolder = _contentFolder });
        host.Templates.ComponentTypes.Add(typeof(TemplateInstantiateBenchmark).Assembly);
        return host;
    }

    // Root, a title, then rows of cells: 2 + rows × (1 + cellsPerRow) objects.
    private static string GridYaml(int rows, int cellsPerRow)
    {
        var yaml = new StringBuilder();
        yaml.Append("name: Grid\ncomponents:\n  - BenchPanel:\n      title: Title\n      rows: [");
        yaml.AppendJoin(", ", Enumerable.Range(0, rows).Select(r => $"Row{r}"));
        yaml.Append("]\nchildren:\n  - name: Title\n    components:\n      - BenchCell: { label: Title, value: 0 }\n");
        for (var r = 0; r < rows; r++)
        {
            yaml.Append($"  - name: Row{r}\n    position: [0, {-40 * r}, 0]\n    children:\n");
            for (var c = 0; c < cellsPerRow; c++)
            {
                yaml.Append($"      - name: Cell{c}\n        position: [{30 * c}, 0, 0]\n        components:\n");
                yaml.Append($"          - BenchCell: {{ label: \"Cell {r}.{c}\", value: {c}, tint: \"#FF8800\", row: Row{r} }}\n");
            }
        }

        return yaml.ToString();
    }

    public sealed class BenchPanel : Behaviour
    {
        public GameObject? title;
        public List<GameObject> rows = [];
        public int created;

        protected override void OnCreate() => created++;
    }

    public sealed class BenchCell : Behaviour
    {
        public string label = "";
        public int value;
        public Color tint = Color.White;
        public GameObject? row;
    }
}
