using Engine.Platform;
using Engine.RaylibBackend;

namespace Window.Bench;

/// <summary>The Raylib backend with its pointer in the benchmark's hands (see <see cref="ScriptedPointer"/>).</summary>
internal sealed class ScriptedPointerBackend(RaylibBackend backend) : IPlatformBackend
{
    public ScriptedPointer Pointer { get; } = new(backend.Input);

    public IWindow Window => backend.Window;

    public IInputDevice Input => Pointer;

    public IRenderer Renderer => backend.Renderer;

    public IAudioDevice Audio => backend.Audio;

    public bool HasGpu => backend.HasGpu;

    public void Dispose() => backend.Dispose();
}
