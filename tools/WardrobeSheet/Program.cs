using Engine.Graphics.Png;
using WardrobeSheet;

// Renders every wardrobe cell's icon, list by list in the tab strip's order, to one PNG to look at.
// Run from the repository root:  dotnet run --project tools/WardrobeSheet [-- OUTPUT.png]
var output = args.Length > 0 ? args[0] : Path.Combine("screenshots", "wardrobe", "contact-sheet.png");
var cells = Path.Combine("tools", "tables-source", "DressUpScrollViewTemplate.tsv");
if (!File.Exists(cells))
{
    Console.Error.WriteLine($"Run from the repository root ({cells} not found).");
    return 1;
}

var lists = WardrobeLists.Read(File.ReadAllLines(cells));
var sheet = ContactSheet.Draw(lists, name => File.ReadAllBytes(Path.Combine("content", "UI", "Game", name + ".svg")));
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllBytes(output, PngEncoder.Encode(sheet));
Console.WriteLine($"{lists.Sum(l => l.Icons.Count)} icons in {lists.Count} lists written to {output}");
return 0;
