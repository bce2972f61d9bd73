/*
 * Checks where a progress bar puts its handle for different fill methods and origins of a filled
 * image. The one theory builds the image, the bar and a handle, sets a value once, then reads back
 * the clamped fill and the handle's local position.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class ProgressBarTests
{
    /// <summary>
    /// Non-zero on each axis, so an axis that the bar leaves alone (x stays 7, y stays 9) can be
    /// told from one set to 0.
    /// </summary>
    private static readonly Vector3 HandleStart = new(7f, 9f, 3f);

    /// <summary>
    /// Horizontal origin 0 at 0.25 gives -100 + 0.25 x 200 = -50, and origin 1 mirrors it to 50.
    /// Origins 2 and 3 leave the handle at the left or bottom edge.
    /// </summary>
    [Theory]
    // A 200 x 40 bar: method, origin, value asked, fill kept, handle position.
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0.25f, -50f, 9f)]
    [InlineData(FillMethod.Horizontal, 0, 1.5f, 1f, 100f, 9f)]
    [InlineData(FillMethod.Horizontal, 0, -0.5f, 0f, -100f, 9f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.25f, 50f, 9f)]
    [InlineData(FillMethod.Horizontal, 2, 0.25f, 0.25f, -100f, 9f)]
    [InlineData(FillMethod.Vertical, 0, 0.75f, 0.75f, 7f, 10f)]
    [InlineData(FillMethod.Vertical, 1, 0.75f, 0.75f, 7f, -10f)]
    [InlineData(FillMethod.Vertical, 3, 0.75f, 0.75f, 7f, -20f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.5f, 7f, 9f)]
    [InlineData(FillMethod.Radial90, 2, 0.5f, 0.5f, 7f, 9f)]
    public void The_handle_rides_on_the_fill_edge(FillMethod method, int origin, float value, float fill, float x, float y)
    {
        using var stage = GameTestHost.Ui();
        var image = stage.Image("Fill", new Vector2(200f, 40f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        var handle = new GameObject(stage.Host, "Handle", image.GameObject);
        handle.Transform.LocalPosition = HandleStart;
        var bar = image.GameObject.AddComponent<ProgressBar>();
        bar.progressImage = image;
        bar.handle = handle;

        bar.SetProgressValue(value);

        Assert.Equal(fill, bar.GetProgressValue());
        Assert.Equal(new Vector3(x, y, HandleStart.Z), handle.Transform.LocalPosition);
    }
}
