using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>
/// The quads a text was built into: four vertices per visible character (top-left, top-right,
/// bottom-right, bottom-left), in reading order, none for spaces, line breaks or markup; an inline image
/// tag has one placeholder quad. Scripts that split a character into two glyphs (Thai sara am) give it two
/// quads; <see cref="QuadSourceIndices"/> maps every quad back to its character.
/// <para>
/// After the generator fills it, the mesh is the caller's to change: read or move vertices by index,
/// recolour them, or add quads (an underline, an effect). Quads added later have source index -1.
/// </para>
/// </summary>
public sealed class TextMesh
{
    public List<UIVertex> Vertices { get; } = [];

    /// <summary>Per quad, the index in the generated text of the character it draws; -1 for added quads.</summary>
    public List<int> QuadSourceIndices { get; } = [];

    /// <summary>The inline image tags in text order, with their quads.</summary>
    public List<TextPlaceholder> Placeholders { get; } = [];

    public int QuadCount => Vertices.Count / 4;

    /// <summary>The texture the quads sample: the font's atlas.</summary>
    public Texture? Texture { get; internal set; }

    /// <summary>The atlas version the texture coordinates belong to; an older one means build again.</summary>
    public int AtlasVersion { get; internal set; }

    /// <summary>Lines drawn (after vertical truncation).</summary>
    public int LineCount { get; internal set; }

    /// <summary>The font size the text was laid out at: the settings' size, or the one best fit chose.</summary>
    public float FontSizeUsed { get; internal set; }

    public UIVertex this[int vertexIndex]
    {
        get => Vertices[vertexIndex];
        set => Vertices[vertexIndex] = value;
    }

    /// <summary>The vertices as a span, to change many in place.</summary>
    public Span<UIVertex> VertexSpan => CollectionsMarshal.AsSpan(Vertices);

    /// <summary>Adds a quad after the others, corners in the stream's order.</summary>
    public void AddQuad(UIVertex topLeft, UIVertex topRight, UIVertex bottomRight, UIVertex bottomLeft)
    {
        Vertices.Add(topLeft);
        Vertices.Add(topRight);
        Vertices.Add(bottomRight);
        Vertices.Add(bottomLeft);
        QuadSourceIndices.Add(-1);
    }

    public void Clear()
    {
        Vertices.Clear();
        QuadSourceIndices.Clear();
        Placeholders.Clear();
        LineCount = 0;
    }
}
