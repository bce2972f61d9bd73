using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// A text with inline pictures and links. An image tag "&lt;quad name=N size=S pivotY=P width=W /&gt;" stays in the
/// text: the text engine reserves a placeholder for it and this component lays an emoji image of S x S units with
/// vertical pivot P over it. A link "&lt;a href=target&gt;shown text&lt;/a&gt;" is drawn blue, and a click on it raises
/// <see cref="onHrefClick"/> with its target.
/// <para>
/// Both are found from what the text engine built, not by counting characters: the placeholders and the character
/// each quad draws come from <see cref="Text.TextMesh"/>, so tags the engine skips, spaces, Thai sara am and
/// precomposed marks all land right. The pictures are set at every build of the quads (text, size or font change)
/// and pooled: images past the current tags are disabled, not destroyed, and reused by the next text.
/// </para>
/// </summary>
public partial class LinkImageText : Text, IPointerClickHandler
{
    private const string LinkOpen = "<color=blue>";
    private const string LinkClose = "</color>";

    // Each use completes within one call on the main thread, so one builder serves every text.
    private static readonly StringBuilder s_TextBuilder = new();

    private string? _outputSource;

    /// <summary>The images below the text that show its inline pictures, in tag order.</summary>
    public readonly List<Image> m_ImagesPool = [];

    /// <summary>Scratch for one build: per image tag, the last vertex of its placeholder, or -1 when it was cut off.</summary>
    public readonly List<int> m_ImagesVertexIndex = [];

    /// <summary>One per link, in order; their boxes are those of the last build.</summary>
    public readonly List<HrefInfo> m_HrefInfos = [];

    private readonly HrefClickEvent m_OnHrefClick = new();

    /// <summary>The text as rendered, after the link rewrite.</summary>
    public string m_OutputText { get; private set; } = "";

    /// <summary>Raised with a link's target when a click lands on it.</summary>
    public HrefClickEvent onHrefClick => m_OnHrefClick;

    protected override string OutputText
    {
        get
        {
            if (!ReferenceEquals(_outputSource, Value))
            {
                m_OutputText = GetOutputText(Value);
                _outputSource = Value;
            }

            return m_OutputText;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, eventData.Position, eventData.PressEventCamera, out var point))
            return;
        foreach (var info in m_HrefInfos)
        {
            foreach (var box in info.boxes)
            {
                // A link with nothing drawn has a box of no size, which no click hits.
                if (box.Width > 0f && box.Height > 0f && box.Contains(point))
                {
                    m_OnHrefClick.Invoke(info.name, Host.Log);
                    return;
                }
            }
        }
    }

    /// <summary>Rewrites each link to its shown text in blue and records where that text sits in the result.</summary>
    protected virtual string GetOutputText(string text)
    {
        var builder = s_TextBuilder.Clear();
        m_HrefInfos.Clear();
        var position = 0;
        foreach (Match match in s_HrefRegex.Matches(text))
        {
            builder.Append(text, position, match.Index - position);
            builder.Append(LinkOpen);
            var shown = match.Groups[2];
            m_HrefInfos.Add(new HrefInfo { name = match.Groups[1].Value, textIndex = builder.Length, textLength = shown.Length });
            builder.Append(shown.ValueSpan);
            builder.Append(LinkClose);
            position = match.Index + match.Length;
        }

        builder.Append(text, position, text.Length - position);
        return builder.ToString();
    }

    protected override void OnPopulateMesh(QuadStream stream)
    {
        base.OnPopulateMesh(stream);
        UpdateQuadImage();
        PlaceImages(stream);
        m_ImagesVertexIndex.Clear();
        BuildLinkBoxes(stream);
    }

    /// <summary>Gives each image tag the engine laid out a pooled image with its emoji, size and pivot.</summary>
    protected void UpdateQuadImage()
    {
        var placeholders = TextMesh.Placeholders;
        m_ImagesVertexIndex.Clear();
        m_ImagesPool.RemoveAll(static image => image.IsDestroyed);
        if (m_ImagesPool.Count == 0)
            GameObject.GetComponentsInChildren(m_ImagesPool);
        for (var i = 0; i < placeholders.Count; i++)
        {
            var tag = placeholders[i];
            m_ImagesVertexIndex.Add(tag.QuadIndex < 0 ? -1 : tag.QuadIndex * 4 + 3);
            if (m_ImagesPool.Count <= i)
                m_ImagesPool.Add(NewImage());
            var image = m_ImagesPool[i];
            if (image.Sprite is null || image.Sprite.Name != tag.Name)
                image.Sprite = UGUIAtlas.GetSprite(AtlasType.Emoji, tag.Name);
            image.RectTransform.SizeDelta = new Vector2(tag.Size, tag.Size);
            image.RectTransform.Pivot = new Vector2(0.5f, tag.PivotY);
            // A picture whose line was cut off, or that has no emoji, would float over the wrong text or show a blank.
            image.Enabled = tag.QuadIndex >= 0 && image.Sprite is not null;
        }

        for (var i = placeholders.Count; i < m_ImagesPool.Count; i++)
        {
            if (!m_ImagesPool[i].IsDestroyed)
                m_ImagesPool[i].Enabled = false;
        }
    }

    private Image NewImage()
    {
        var go = new GameObject(Host, "Image", GameObject) { Layer = GameObject.Layer };
        var image = go.AddComponent<Image>();
        var rect = image.RectTransform;
        rect.LocalPosition = Vector3.Zero;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
        return image;
    }

    /// <summary>Puts each picture over its placeholder and folds the placeholder's quad into a point.</summary>
    private void PlaceImages(QuadStream stream)
    {
        var textRect = RectTransform;
        // Vertices are relative to the text's pivot; the images' anchored positions to its centre.
        var toCentre = (textRect.Pivot - new Vector2(0.5f)) * textRect.Rect.Size;
        for (var i = 0; i < m_ImagesVertexIndex.Count; i++)
        {
            var last = m_ImagesVertexIndex[i];
            if (last < 0 || last >= stream.VertexCount)
                continue;
            var image = m_ImagesPool[i].RectTransform;
            var bottomLeft = stream[last].Position;
            image.AnchoredPosition = bottomLeft + image.SizeDelta / 2f + toCentre;
            var first = stream[last - 3].Position;
            stream[last].Position = first;
            stream[last - 1].Position = first;
            stream[last - 2].Position = first;
        }
    }

    /// <summary>Finds each link's quads by the characters they draw and boxes them, one box per line.</summary>
    private void BuildLinkBoxes(QuadStream stream)
    {
        var sources = TextMesh.QuadSourceIndices;
        var count = stream.VertexCount;
        foreach (var info in m_HrefInfos)
        {
            var firstQuad = sources.Count;
            var lastQuad = -1;
            for (var q = sources.Count - 1; q >= 0; q--)
            {
                var source = sources[q];
                if (source >= info.textIndex)
                    firstQuad = q;
                if (lastQuad < 0 && source >= info.textIndex && source < info.textIndex + info.textLength)
                    lastQuad = q;
            }

            info.startIndex = firstQuad * 4;
            info.endIndex = lastQuad < firstQuad ? info.startIndex - 1 : lastQuad * 4 + 3;
            info.boxes.Clear();
            if (info.startIndex >= count)
                continue;
            var min = stream[info.startIndex].Position;
            var max = min;
            for (var v = info.startIndex + 1; v < info.endIndex && v < count; v++)
            {
                var p = stream[v].Position;
                if (p.X < min.X)
                {
                    info.boxes.Add(RectF.FromMinMax(min, max));
                    min = max = p;
                }
                else
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }

            info.boxes.Add(RectF.FromMinMax(min, max));
        }
    }

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline | RegexOptions.CultureInvariant)]
    private static partial Regex s_HrefRegex { get; }
}
