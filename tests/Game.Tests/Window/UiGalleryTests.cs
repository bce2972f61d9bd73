/*
 * Draws the gallery through two renderers, the headless one and a real window, and puts both
 * pictures through the same look check after saving them for a person to see. The window test also
 * times its frames, and a last test checks which way up a picture read back from the GPU is.
 */
using Engine.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform;
using Engine.Platform.Headless;
using Engine.RaylibBackend;
using TestSupport;
using Xunit.Abstractions;

namespace Game.Tests.Window;

public sealed class UiGalleryTests(ITestOutputHelper output)
{
    /// <summary>
    /// Three quarters of the 768 x 1280 reference canvas on both axes, so the gallery keeps its
    /// proportions.
    /// </summary>
    private const int Width = 576;
    private const int Height = 960;

    [Fact]
    public void The_gallery_looks_right_on_the_cpu_renderer()
    {
        using var test = new TestHost(Width, Height);
        var gallery = UiGallery.Build(test.Host);

        test.Step(3);

        var screen = test.Backend.Renderer.CaptureScreen();
        Screenshots.Save("window", "ui-gallery-headless-576x960", screen);
        UiGalleryLook.AssertLooksRight(gallery, screen);
    }

    [WindowFact]
    public void The_gallery_looks_right_in_the_window_and_its_frame_time_is_printed()
    {
        // When window tests are required the attribute does not skip, so a missing display has to
        // fail here, before the backend tries to open a window.
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("ui-gallery-").FullName;
        try
        {
            // Both usings end with the try block, host first and then backend, so the data folder
            // is deleted only after they are disposed.
            using var backend = new RaylibBackend(Width, Height, "UI gallery", new Log());
            using var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = dataFolder, ContentFolder = ContentFolders.Repository });
            var gallery = UiGallery.Build(host);
            for (var i = 0; i < 5; i++)
                Frame(host);

            const int measured = 120;
            var total = 0.0;
            // Five frames have already run untimed, which keeps first-frame work out of the mean.
            // The time is only printed: a total of 0.6 s over 120 frames reads 5.000 ms, and no
            // limit is asserted.
            for (var i = 0; i < measured; i++)
                total += Frame(host);
            output.WriteLine($"UI gallery under Xvfb: {total / measured * 1000.0:F3} ms per frame (update, layout, draw-list build and GPU submission; present excluded), {measured} frames.");

            var screen = backend.Renderer.CaptureScreen();
            Screenshots.Save("window", "ui-gallery-576x960", screen);
            Assert.Equal((Width, Height), (screen.Width, screen.Height));
            UiGalleryLook.AssertLooksRight(gallery, screen);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [WindowFact]
    public void Gpu_read_back_of_an_asymmetric_picture_puts_0_0_at_the_bottom_left()
    {
        WindowFactAttribute.AssertDisplay();
        using var backend = new RaylibBackend(64, 64, "Read-back", new Log());
        using var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = Path.GetTempPath() });
        ReadBackFixture.DrawReadAndCheck(host.Graphics);
        // The frame after the snapshot still reaches the screen.
        host.RunFrame(1f / 60f);
        backend.Window.Present();
    }

    /// <summary>Runs one frame and presents it; returns the seconds the frame took before presenting.</summary>
    private static double Frame(EngineHost host)
    {
        // The clock is read again before Present, so waiting for the display does not count. The
        // step passed in stays 1/60 s however long the frame really takes.
        var start = host.Time.RealtimeSinceStartup;
        host.RunFrame(1f / 60f);
        var took = host.Time.RealtimeSinceStartup - start;
        host.Backend.Window.Present();
        return took;
    }
}
