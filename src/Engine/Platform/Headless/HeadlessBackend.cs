namespace Engine.Platform.Headless;

/// <summary>A real backend without a window or GPU: input is scripted, drawing lands in a CPU buffer.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public HeadlessBackend(int width = 576, int height = 960)
    {
        Window = new HeadlessWindow(width, height);
        Input = new HeadlessInput();
        Renderer = new HeadlessRenderer(Window);
    }

    public HeadlessWindow Window { get; }

    public HeadlessInput Input { get; }

    public HeadlessRenderer Renderer { get; }

    public SilentAudioDevice Audio { get; } = new();

    public bool HasGpu => false;

    IWindow IPlatformBackend.Window => Window;

    IInputDevice IPlatformBackend.Input => Input;

    IRenderer IPlatformBackend.Renderer => Renderer;

    IAudioDevice IPlatformBackend.Audio => Audio;

    public void Dispose() => Audio.Dispose();
}
