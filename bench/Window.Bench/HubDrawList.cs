/*
 * Plays the game headlessly to the settled hub and hands back that last frame's quads as a list of
 * its own. The run gets a temporary data folder, which is deleted even when the run fails.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Platform.Headless;

namespace Window.Bench;

/// <summary>The quads of the steady hub's frame, taken from a headless run of the game at the window's size.</summary>
internal static class HubDrawList
{
    public static DrawList Record(int width, int height)
    {
        var dataFolder = Directory.CreateTempSubdirectory("window-bench-headless-").FullName;
        try
        {
            var backend = new HeadlessBackend(width, height);
            // Only the recorded quads are wanted, so no pixels are drawn.
            backend.Renderer.Rasterize = false;
            // Disposed on leaving the try block, so before the finally deletes its data folder.
            using var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = dataFolder, ContentFolder = HubStart.ContentFolder() });
            HubStart.Begin(host);
            for (var i = 0; i < HubStart.SettleFrames; i++)
                host.RunFrame(1f / 60f);
            var frame = new DrawList();
            frame.AddRange(backend.Renderer.ScreenDrawList);
            return frame;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
