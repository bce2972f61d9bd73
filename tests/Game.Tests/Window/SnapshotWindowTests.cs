/*
 * Takes a camera snapshot on the GPU through a real Raylib window and leaves the checks of its
 * pixels and watermark to SnapshotScene, which also builds the scene. Afterwards it runs and
 * presents one ordinary frame.
 */
using TestSupport;
using Engine.Core;
using Engine.Diagnostics;
using Engine.RaylibBackend;
using Game.Framework;
using Game.Tests.Framework.Fixtures;

namespace Game.Tests.Window;

public sealed class SnapshotWindowTests
{
    [WindowFact]
    public void A_gpu_snapshot_is_upright_with_the_watermark_at_the_bottom_right()
    {
        WindowFactAttribute.AssertDisplay();
        using var backend = new RaylibBackend(SnapshotScene.Width, SnapshotScene.Height, "Snapshot", new Log());
        using var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = Path.GetTempPath() });
        GameRuntime.Begin(host);
        var scene = SnapshotScene.Build(host);

        var photo = CameraHelper.Snapshoot(scene.Camera, SnapshotScene.Width, SnapshotScene.Height, scene.WaterMark, SnapshotScene.BottomRight, false);

        // Saved before the check, so a failed one still leaves its picture.
        Screenshots.Save("window", "snapshot-watermark-bottom-right", photo.Pixels);
        SnapshotScene.AssertWholeWithWaterMark(photo, isTransparent: false);
        // The frame after the snapshot still reaches the screen.
        host.RunFrame(1f / 60f);
        // Nothing is asserted here: the step passes if neither call throws.
        backend.Window.Present();
    }
}
