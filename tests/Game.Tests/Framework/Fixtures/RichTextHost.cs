using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework.Fixtures;

/// <summary>
/// A game host whose content is the shipped fonts plus the fixture emoji atlas (UI/Emoji: heart, star), with one
/// overlay canvas of one unit per pixel and a raycaster, for rich-text tests.
/// </summary>
public sealed class RichTextHost : IDisposable
{
    private readonly string _content = MakeContentFolder();

    public RichTextHost(int width = 576, int height = 960)
    {
        Test = new TestHost(width, height, contentFolder: _content);
        GameRuntime.Begin(Test.Host);
        CanvasObject = new GameObject(Test.Host, "Canvas");
        CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<GraphicRaycaster>();
    }

    public TestHost Test { get; }

    /// <summary>A temporary content folder of the shipped fonts and the fixture UI folder; the caller deletes it.</summary>
    public static string MakeContentFolder()
    {
        var folder = Directory.CreateTempSubdirectory("rich-text-content-").FullName;
        Directory.CreateSymbolicLink(Path.Combine(folder, "Fonts"), Path.Combine(ContentFolders.Repository, "Fonts"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "UI"), Path.Combine(ContentFolders.RepositoryRoot, "tests", "Game.Tests", "Framework", "Fixtures", "UI"));
        return folder;
    }

    public GameObject CanvasObject { get; }

    /// <summary>A rich text of <paramref name="size"/> at the canvas centre, built at once.</summary>
    public LinkImageText Text(string value, Vector2 size, int fontSize = 28)
    {
        var go = new GameObject(Test.Host, "RichText", CanvasObject);
        var text = go.AddComponent<LinkImageText>();
        text.RectTransform.SizeDelta = size;
        text.FontSize = fontSize;
        text.Value = value;
        Test.Step();
        return text;
    }

    /// <summary>Presses and releases the primary pointer at a point of the text's local space.</summary>
    public void Click(Text text, Vector2 localPoint)
    {
        var world = text.RectTransform.TransformPoint(new Vector3(localPoint, 0f));
        var input = Test.Backend.Input;
        input.PointerPosition = new Vector2(world.X, world.Y);
        input.Press();
        Test.Step();
        input.Release();
        Test.Step();
    }

    public void Dispose()
    {
        Test.Dispose();
        Directory.Delete(_content, recursive: true);
    }
}
