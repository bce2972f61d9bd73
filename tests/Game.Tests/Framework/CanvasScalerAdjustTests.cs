/*
 * Checks that CanvasScalerAdjust sizes a world-space canvas and its camera so that 768 by 1280
 * units fit the screen's aspect. The work is done on activation, so the result is read without
 * running a frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class CanvasScalerAdjustTests
{
    /// <summary>
    /// The side that does not bind grows: 1280 * 1920 / 1080 = 2275.6, rounded to 2276. For the
    /// tall screen 768 * 1280 / 500 = 1966.08; the canvas takes 1966, but the camera keeps the
    /// fraction: 1966.08 / 2 * 0.01 = 9.8304.
    /// </summary>
    [Theory]
    [InlineData(576, 960, 6.4f, 768f, 1280f)]   // the reference aspect
    [InlineData(1920, 1080, 6.4f, 2276f, 1280f)] // wide: the height binds
    [InlineData(500, 1280, 9.8304f, 768f, 1966f)] // tall: the width binds
    public void The_canvas_fits_768_by_1280_at_the_screen_s_aspect(int width, int height, float orthographicSize, float canvasWidth, float canvasHeight)
    {
        using var test = new TestHost(width, height);
        GameRuntime.Begin(test.Host);
        var camera = new GameObject(test.Host, "Camera").AddComponent<Camera>();
        var canvasObject = new GameObject(test.Host, "Canvas");
        // Kept inactive until the render mode and camera are set, because the adjuster needs both
        // when it wakes.
        canvasObject.SetActive(false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvasObject.AddComponent<CanvasScalerAdjust>();

        canvasObject.SetActive(true);

        Assert.Equal(new Vector3(0.01f), canvasObject.Transform.LocalScale);
        Assert.Equal(orthographicSize, camera.OrthographicSize, 4);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), canvas.RectTransform.SizeDelta);
    }
}
