/*
 * Loads each scene found in the Scenes folder, resizes the window to three shapes and checks the
 * images that cover their whole canvas. Such an image must fill its rectangle with one quad and
 * show a part of its texture with the same proportions, so it may be cropped but not stretched.
 */
using Engine.UI;
using TestSupport;

namespace Game.Tests.Content;

/// <summary>The scenes' full-screen pictures fill the window at every shape without being stretched.</summary>
public sealed class FullScreenBackgroundTests
{
    private const string SceneExtension = ".scene.yaml";

    public static TheoryData<string> Scenes() =>
        new(Directory.GetFiles(Path.Combine(ContentFolders.Repository, "Scenes"), "*" + SceneExtension)
            .Select(static file => Path.GetFileName(file)[..^SceneExtension.Length])
            .Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Full_screen_pictures_cover_the_window_at_their_own_proportions(string scene)
    {
        using var t = GameTestHost.Create();
        Assert.NotNull(t.Host.Scenes.Load(scene));
        foreach (var (width, height) in new[] { (576, 960), (960, 540), (400, 1200) })
        {
            t.Backend.Window.Width = width;
            t.Backend.Window.Height = height;
            // The step lets the canvas take up the new window size before rectangles and meshes
            // are read.
            t.Step();

            var images = new List<Image>();
            t.Host.FindObjectsOfType(images);
            foreach (var image in images.Where(static i => i.Sprite is not null && CoversItsCanvas(i)))
            {
                var mesh = image.Mesh;
                var rect = image.RectTransform.Rect;
                Assert.Equal(1, mesh.QuadCount);
                Assert.Equal(rect.Min, mesh[0].Position);
                Assert.Equal(rect.Max, mesh[2].Position);
                var texture = image.Sprite!.Texture;
                var shownWidth = (mesh[2].Uv.X - mesh[0].Uv.X) * texture.Width;
                var shownHeight = (mesh[2].Uv.Y - mesh[0].Uv.Y) * texture.Height;
                // Compares the rectangle's proportions with those of the visible texture part. A
                // 400 x 1200 rectangle showing 300 x 900 texels gives 1; showing 600 x 900 would
                // give 0.5.
                var stretch = rect.Width / rect.Height / (shownWidth / shownHeight);
                Assert.True(Math.Abs(stretch - 1f) < 0.01f, $"{scene} at {width}x{height}: '{image.GameObject.Name}' is stretched {stretch:F2} times across.");
            }
        }
    }

    /// <summary>
    /// Sizes must match exactly, and an image outside a canvas does not count.
    /// </summary>
    private static bool CoversItsCanvas(Image image)
    {
        var canvas = image.Canvas?.RootCanvas;
        return canvas is not null && image.RectTransform.Rect.Size == ((RectTransform)canvas.Transform).Rect.Size;
    }
}
