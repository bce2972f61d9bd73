using System.Numerics;
using EngineColor = Engine.Graphics.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>Conversions between the engine's conventions and Raylib's.</summary>
internal static class RaylibSpace
{
    /// <summary>
    /// Turns a y in pixels between the engine's bottom-left origin and Raylib's top-left one. The flip is its
    /// own inverse, so input (Raylib to engine) and drawing (engine to Raylib) both go through here.
    /// </summary>
    public static float FlipY(float y, int screenHeight) => screenHeight - y;

    public static Vector2 FlipY(Vector2 point, int screenHeight) => new(point.X, FlipY(point.Y, screenHeight));

    /// <summary>
    /// An engine matrix (row vectors, v x M) as Raylib takes one (column vectors, M x v): the transpose. OpenGL's
    /// clip space and framebuffer rows already count from the bottom, as the engine does, so 3D needs no flip.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static RlColor ToRaylib(EngineColor color)
    {
        var c = color.ToColor32();
        return new RlColor(c.R, c.G, c.B, c.A);
    }
}
