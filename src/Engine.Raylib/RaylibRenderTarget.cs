using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Engine.RaylibBackend;

/// <summary>The backend object of an engine render target: a Raylib render texture (RGBA8 colour, depth buffer).</summary>
internal sealed class RaylibRenderTarget(RlRenderTexture texture)
{
    public RlRenderTexture Texture { get; } = texture;
}
