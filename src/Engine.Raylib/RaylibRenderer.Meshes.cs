using System.Numerics;
using Engine.Graphics;
using Engine.Platform;
using Engine.Scene3D;
using Rl = Raylib_cs.Raylib;
using RlDrawMode = Raylib_cs.DrawMode;
using RlMatrixMode = Raylib_cs.MatrixMode;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

// The 3D pass through rlgl: the camera's viewport and clip matrix in place of the 2D pixel projection, a depth
// test, then the 2D state put back exactly as Raylib's texture mode sets it.
public sealed partial class RaylibRenderer
{
    // Whole triangles, well inside the batcher's default buffer of 32768 vertices.
    private const int ChunkVertices = 3 * 2048;

    public void ClearViewport(PixelRect viewport, Color color)
    {
        if (_current is null)
        {
            _screen.AddClearViewport(viewport, color);
            if (!_screenOpen)
                return;
        }

        BindCurrent();
        ClearBoundViewport(viewport, color);
    }

    public void DrawMeshes(MeshDrawList list, in Matrix4x4 worldToClip, PixelRect viewport)
    {
        if (_current is null)
        {
            _screen.AddMeshes(list, worldToClip, viewport);
            if (!_screenOpen)
                return;
        }

        BindCurrent();
        if (_current is { } target)
            DrawBoundMeshes(list, worldToClip, viewport, target.Texture.Texture.Width, target.Texture.Texture.Height);
        else
            DrawBoundMeshes(list, worldToClip, viewport, _screen.Width, _screen.Height);
    }

    private static void ClearBoundViewport(PixelRect viewport, Color color)
    {
        Rlgl.DrawRenderBatchActive();
        // Framebuffer scissor coordinates count from the bottom-left, like the engine's.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rl.ClearBackground(RaylibSpace.ToRaylib(color));
        Rlgl.DisableScissorTest();
    }

    /// <summary>Draws into whatever is bound, a target or the back buffer, <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    private void DrawBoundMeshes(MeshDrawList list, in Matrix4x4 worldToClip, PixelRect viewport, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        ClearDepth(viewport);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(RlMatrixMode.Projection);
        Rlgl.SetMatrixProjection(RaylibSpace.ToRaylib(worldToClip));
        Rlgl.MatrixMode(RlMatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        // Imported meshes come in either winding once mirrored into the engine's axes.
        Rlgl.DisableBackfaceCulling();

        var vertices = list.Vertices;
        var batches = list.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            SetBlend(batch.BlendMode);
            if (batch.Blended)
                Rlgl.DisableDepthMask();
            var textureId = _textures.Get(batch.Texture).Id;
            var end = batch.FirstVertex + batch.VertexCount;
            for (var chunk = batch.FirstVertex; chunk < end; chunk += ChunkVertices)
            {
                // Room for the whole chunk first (a full batch is flushed, which resets the texture); then the draw
                // mode before the texture, as a change of mode starts a draw with the default texture.
                var chunkEnd = Math.Min(end, chunk + ChunkVertices);
                Rlgl.CheckRenderBatchLimit(chunkEnd - chunk);
                Rlgl.Begin(RlDrawMode.Triangles);
                Rlgl.SetTexture(textureId);
                for (var v = chunk; v < chunkEnd; v++)
                {
                    ref readonly var vertex = ref vertices[v];
                    Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
                    Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                    Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, vertex.Position.Z);
                }

                Rlgl.End();
            }

            // Drawn with this batch's depth writing and blend before either changes.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            if (batch.Blended)
                Rlgl.EnableDepthMask();
            Rl.EndBlendMode();
        }

        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        RestorePixelProjection(width, height);
    }

    // Depth only: colour writes are masked while the scissored clear runs.
    private static void ClearDepth(PixelRect viewport)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    // What Raylib's texture mode sets up for 2D drawing: the whole target, a top-left pixel projection.
    private static void RestorePixelProjection(int width, int height)
    {
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(RlMatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(RlMatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
