using Window.Bench;

// Two window frames of the game. First the steady hub against its peer, a plain Raylib-cs program drawing the same
// quads in the same window, in alternating blocks, so machine noise falls on both alike. Then, in the same game and
// window, a painting frame of the DIY workshop against the hub's figures just taken (after them, not alternating:
// the game is in one place at a time, and going back and forth takes a loading scene each way).
// Run under a display, e.g. xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Window.Bench
const int Rounds = 10;
const int FramesPerBlock = 100;

const int Width = 576;
const int Height = 960;

// The peer's quads are the hub's, taken from a headless run first (one game at a time in a process).
var frame = HubDrawList.Record(Width, Height);
using var game = GameWindow.Open(Width, Height);
game.Settle();
var peer = new PlainRaylibFrame(frame);
var hub = new FrameMeter();
var theirs = new FrameMeter();
for (var round = 0; round < Rounds; round++)
{
    hub.Measure(FramesPerBlock, game.Frame);
    theirs.Measure(FramesPerBlock, peer.Frame);
}

peer.Dispose();
Console.WriteLine($"Window frame, steady hub, {Width}x{Height}, {frame.QuadCount} quads, {Rounds} x {FramesPerBlock} frames each, alternating blocks, unpaced:");
Console.WriteLine($"  engine:              {hub.WallMsPerFrame:F3} ms wall (median {hub.MedianWallMs:F3}), {hub.CpuMsPerFrame:F3} ms CPU per frame, {hub.BytesPerFrame:F0} bytes allocated per frame");
Console.WriteLine($"  peer (plain Raylib): {theirs.WallMsPerFrame:F3} ms wall (median {theirs.MedianWallMs:F3}), {theirs.CpuMsPerFrame:F3} ms CPU per frame");
Console.WriteLine($"  ratio engine/peer:   {hub.WallMsPerFrame / theirs.WallMsPerFrame:F3} wall, {hub.CpuMsPerFrame / theirs.CpuMsPerFrame:F3} CPU (target at most 1.15)");

var painting = DiyPainting.Begin(game);
// Painting goes on until the workshop is still but for the brush: the Next button has come in (opening it may
// allocate) and the brush's first laps have warmed up what the measured ones reuse.
for (var i = 0; i < DiyPainting.SettleFrames; i++)
    painting.Frame();
var paint = new FrameMeter();
for (var round = 0; round < Rounds; round++)
    paint.Measure(FramesPerBlock, painting.Frame);
if (!painting.End())
    throw new InvalidOperationException("The finger's path left no paint on the garment: the painting frames did not paint.");

Console.WriteLine($"Window frame, DIY workshop painting ({DiyPainting.Template}, a finger moving every frame), {Rounds} x {FramesPerBlock} frames, unpaced:");
Console.WriteLine($"  painting:            {paint.WallMsPerFrame:F3} ms wall (median {paint.MedianWallMs:F3}), {paint.CpuMsPerFrame:F3} ms CPU per frame, {paint.BytesPerFrame:F0} bytes allocated per frame");
Console.WriteLine($"  ratio painting/hub:  {paint.WallMsPerFrame / hub.WallMsPerFrame:F3} wall (median {paint.MedianWallMs / hub.MedianWallMs:F3}), {paint.CpuMsPerFrame / hub.CpuMsPerFrame:F3} CPU");
