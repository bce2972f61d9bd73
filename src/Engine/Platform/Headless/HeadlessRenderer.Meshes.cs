/*
 * Both methods work on Current, the bound render target or else the back buffer, and leave the
 * pixels alone when Rasterize is off.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene3D;

namespace Engine.Platform.Headless;

// The 3D pass on the CPU: one depth buffer, cleared inside the viewport at the start of each camera's meshes.
public sealed partial class HeadlessRenderer
{
    /// <summary>
    /// Shared by all surfaces and only ever grown; old values may remain because each mesh draw
    /// resets the depths it uses.
    /// </summary>
    private float[] _depth = [];

    public void ClearViewport(PixelRect viewport, Color color)
    {
        if (!Rasterize)
            return;
        var surface = Current;
        var pixel = color.ToColor32();
        var x0 = Math.Max(0, viewport.X);
        var x1 = Math.Min(surface.Width, viewport.X + viewport.Width);
        for (var y = Math.Max(0, viewport.Y); y < Math.Min(surface.Height, viewport.Y + viewport.Height); y++)
        {
            if (x1 > x0)
                surface.Pixels.AsSpan(y * surface.Width + x0, x1 - x0).Fill(pixel);
        }
    }

    public void DrawMeshes(MeshDrawList list, in Matrix4x4 worldToClip, PixelRect viewport)
    {
        // Recorded before the Rasterize check, so the call shows up even when no pixels are drawn.
        Calls.Add("DrawMeshes");
        if (!Rasterize)
            return;
        var surface = Current;
        if (_depth.Length < surface.Width * surface.Height)
            _depth = new float[surface.Width * surface.Height];
        HeadlessMeshRasterizer.Draw(surface, _depth, list, worldToClip, viewport);
    }
}
