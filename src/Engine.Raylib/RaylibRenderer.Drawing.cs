using Engine.Graphics;
using Rl = Raylib_cs.Raylib;
using RlBlendMode = Raylib_cs.BlendMode;
using RlDrawMode = Raylib_cs.DrawMode;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

// Draw lists through Raylib's batcher: consecutive quads with one texture go out as one draw call; a material's
// shader, its uniforms, its blend mode and a clip rectangle switch per batch of the list.
public sealed partial class RaylibRenderer
{
    public void Draw(DrawList list)
    {
        if (_current is null)
        {
            _screen.AddDraw(list);
            if (!_screenOpen)
                return;
        }

        BindCurrent();
        DrawBatches(list, _current?.Texture.Texture.Height ?? _screen.Height);
    }

    /// <summary>Draws the list into whatever is bound, a target or the back buffer, <paramref name="height"/> pixels tall.</summary>
    private void DrawBatches(DrawList list, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Quads come in either winding (fills, flipped rows).
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        var batches = list.Batches;
        BlendMode? blend = null;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (blend != batch.Material.BlendMode)
            {
                blend = batch.Material.BlendMode;
                SetBlend(blend.Value);
            }

            var shaded = _shaders.Begin(batch.Material);
            if (batch.Clip is { } clip)
            {
                var top = (int)MathF.Round(RaylibSpace.FlipY(clip.YMax, height));
                Rl.BeginScissorMode((int)MathF.Round(clip.X), top, (int)MathF.Round(clip.Width), (int)MathF.Round(clip.Height));
            }

            var textureId = _textures.Get(batch.Texture).Id;
            var end = batch.FirstVertex + batch.VertexCount;
            for (var v = batch.FirstVertex; v < end; v += 4)
            {
                // A full batch is flushed here, which also resets the texture; set it again for every quad.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(textureId);
                Rlgl.Begin(RlDrawMode.Quads);
                for (var i = 0; i < 4; i++)
                {
                    ref readonly var vertex = ref vertices[v + i];
                    Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
                    Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                    Rlgl.Vertex2f(vertex.Position.X, RaylibSpace.FlipY(vertex.Position.Y, height));
                }

                Rlgl.End();
            }

            Rlgl.SetTexture(0);
            if (batch.Clip is not null)
                Rl.EndScissorMode();
            if (shaded)
                Rl.EndShaderMode();
        }

        Rl.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    // The CPU renderer's factors: colour (src alpha, 1 - src alpha) for alpha, (src alpha, 1) for additive; alpha
    // always accumulates as (1, 1 - src alpha). Switching the mode flushes the quads queued so far.
    private static void SetBlend(BlendMode mode)
    {
        var destination = mode == BlendMode.Additive ? Rlgl.ONE : Rlgl.ONE_MINUS_SRC_ALPHA;
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, destination, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(RlBlendMode.CustomSeparate);
    }
}
