using System.Text;
using TableGen;

// Regenerates content/Tables from tools/tables-source. Run from anywhere inside the repository:
//   dotnet run --project tools/TableGen
var root = new DirectoryInfo(Environment.CurrentDirectory);
while (root is not null && !File.Exists(Path.Combine(root.FullName, "Game.slnx")))
    root = root.Parent;
if (root is null)
{
    Console.Error.WriteLine("Run inside the repository (no Game.slnx found above the current folder).");
    return 1;
}

var output = TableFolders.TableFolder(root.FullName);
Directory.CreateDirectory(output);
var written = new HashSet<string>(StringComparer.Ordinal);
foreach (var (name, text) in TableFolders.Generate(root.FullName))
{
    File.WriteAllText(Path.Combine(output, name + ".txt"), text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    written.Add(name + ".txt");
}

// A table whose source was removed must not linger in the shipped content.
foreach (var stale in Directory.GetFiles(output, "*.txt").Where(f => !written.Contains(Path.GetFileName(f))))
    File.Delete(stale);
Console.WriteLine($"{written.Count} tables written to {output}");
return 0;
