using Window.Bench;

// The window frame of the steady stand-in hub against its peer, a plain Raylib-cs program drawing the same quads
// in the same window. Both run in this process in alternating blocks, so machine noise falls on both alike.
// Run under a display, e.g. xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Window.Bench
const int Rounds = 10;
const int FramesPerBlock = 100;

const int Width = 576;
const int Height = 960;

// The peer's quads are the hub's, taken from a headless run first (one game at a time in a process).
var frame = HubDrawList.Record(Width, Height);
using var hub = HubWindow.Open(Width, Height);
hub.Settle();
var peer = new PlainRaylibFrame(frame);
var ours = new FrameMeter();
var theirs = new FrameMeter();
for (var round = 0; round < Rounds; round++)
{
    ours.Measure(FramesPerBlock, hub.Frame);
    theirs.Measure(FramesPerBlock, peer.Frame);
}

peer.Dispose();
Console.WriteLine($"Window frame, steady stand-in hub, {Width}x{Height}, {frame.QuadCount} quads, {Rounds} x {FramesPerBlock} frames each, alternating blocks, unpaced:");
Console.WriteLine($"  engine:              {ours.WallMsPerFrame:F3} ms wall, {ours.CpuMsPerFrame:F3} ms CPU per frame");
Console.WriteLine($"  peer (plain Raylib): {theirs.WallMsPerFrame:F3} ms wall, {theirs.CpuMsPerFrame:F3} ms CPU per frame");
Console.WriteLine($"  ratio engine/peer:   {ours.WallMsPerFrame / theirs.WallMsPerFrame:F3} wall, {ours.CpuMsPerFrame / theirs.CpuMsPerFrame:F3} CPU (target at most 1.15)");
