using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Four copies of its graphic's quads beneath them, moved diagonally by <see cref="Shadow.EffectDistance"/> each way
/// and in <see cref="Shadow.EffectColor"/>: an outline about that wide around a text's glyphs.
/// </summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(QuadStream stream)
    {
        var d = EffectDistance;
        AddCopies(stream, [d, new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), -d]);
    }
}
