namespace Engine.Platform;

/// <summary>
/// What the engine needs of the machine: a window, input and drawing. The Raylib backend is the real one;
/// the headless backend serves tests and tools and keeps the same contracts on the CPU.
/// </summary>
public interface IPlatformBackend : IDisposable
{
    IWindow Window { get; }

    IInputDevice Input { get; }

    IRenderer Renderer { get; }

    /// <summary>Sound output; a silent device where none opened.</summary>
    IAudioDevice Audio { get; }

    /// <summary>True where drawing reaches a GPU; false for the headless backend.</summary>
    bool HasGpu { get; }
}
