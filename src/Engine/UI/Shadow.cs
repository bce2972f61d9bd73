using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// A mesh modifier that draws its graphic's quads once more beneath them, moved by <see cref="EffectDistance"/> and
/// in <see cref="EffectColor"/>: a drop shadow under a text or an image. The copies go first in the stream, so they
/// draw below; the graphic's own quads follow, unchanged and in their order. Effects on one object apply in
/// component order, each to what the ones before it left (an outline, then a shadow, shadows the outlined text).
/// </summary>
public class Shadow : Behaviour, IMeshModifier
{
    private Color _effectColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 _effectDistance = new(1f, -1f);
    private bool _useGraphicAlpha = true;

    public Color EffectColor
    {
        get => _effectColor;
        set => Set(ref _effectColor, value);
    }

    /// <summary>How far the copy moves, in canvas units (y up, so (2, -2) is down and to the right).</summary>
    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set => Set(ref _effectDistance, value);
    }

    /// <summary>Multiply the copies' alpha by each vertex's own, so a fading graphic fades its effect too.</summary>
    public bool UseGraphicAlpha
    {
        get => _useGraphicAlpha;
        set => Set(ref _useGraphicAlpha, value);
    }

    public virtual void ModifyMesh(QuadStream stream) => AddCopies(stream, [_effectDistance]);

    /// <summary>Puts one recoloured copy of every quad before the originals for each offset, in the offsets' order.</summary>
    protected void AddCopies(QuadStream stream, ReadOnlySpan<Vector2> offsets)
    {
        var count = stream.VertexCount;
        if (count == 0)
            return;
        var copies = offsets.Length;
        var vertices = stream.Grow(count * copies);
        var own = vertices[(count * copies)..];
        vertices[..count].CopyTo(own);
        var tint = _effectColor.ToColor32();
        for (var c = 0; c < copies; c++)
        {
            var copy = vertices.Slice(c * count, count);
            for (var v = 0; v < count; v++)
            {
                var alpha = _useGraphicAlpha ? (byte)(tint.A * own[v].Color.A / 255) : tint.A;
                copy[v] = new UIVertex(own[v].Position + offsets[c], own[v].Uv, tint with { A = alpha });
            }
        }
    }

    protected internal override void OnEnable() => GraphicChanged();

    protected internal override void OnDisable() => GraphicChanged();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        GraphicChanged();
    }

    private void GraphicChanged() => GetComponent<Graphic>()?.SetVerticesDirty();
}
