/*
 * Builds the card in one pass: Build calls the private constructor, which makes the canvas, then
 * the backdrop, panel and card, and last the two labels. Picture and Label create the children,
 * and the constructor sets what differs between them. Tests read Message and Privacy for their
 * layout, and use Screen to turn that layout into pixel positions in a captured picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Framework;
using static Game.Tests.Window.GalleryArt;

namespace Game.Tests.Window;

/// <summary>
/// A message card for the window tests: a rich text with an inline heart and star and a link running over a line
/// break, and an underlined link label below it, on the gallery's panel, on the 768 x 1280 reference canvas.
/// </summary>
internal sealed class RichTextShowcase
{
    /// <summary>
    /// RichTextWindowTests relies on this wording: the heart must be the first picture, and the
    /// link must wrap into exactly two boxes. Other words, another font size or another label width
    /// can move the line break and fail the test.
    /// </summary>
    public const string MessageText =
        "What a lovely dress <quad name=emoji_heart size=40 pivotY=0.65 width=1.1 /> Tap <a href=terms>the terms of use</a> to read them <quad name=emoji_star size=40 pivotY=0.65 width=1.1 />";

    private RichTextShowcase(EngineHost host)
    {
        var canvasObject = new GameObject(host, "Showcase");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        // The cast throws unless the canvas object's transform is a RectTransform by now.
        var root = (RectTransform)canvasObject.Transform;

        var backdrop = Picture("Backdrop", root, Vector2.Zero, Vector2.Zero, Backdrop());
        // Picture was given a zero size, so spreading the anchors to the canvas corners makes the
        // backdrop fill it.
        backdrop.RectTransform.AnchorMin = Vector2.Zero;
        backdrop.RectTransform.AnchorMax = Vector2.One;
        var panel = Picture("Panel", root, new Vector2(0f, 120f), new Vector2(680f, 440f), GalleryArt.Panel());
        panel.Type = ImageType.Sliced;
        var card = Picture("Card", panel.RectTransform, new Vector2(0f, 10f), new Vector2(620f, 360f), Card());
        card.Type = ImageType.Sliced;

        Message = Label<LinkImageText>("Message", card.RectTransform, new Vector2(0f, 50f), new Vector2(560f, 220f), 34, Ink);
        Message.Value = MessageText;
        Privacy = Label<Text>("Privacy", card.RectTransform, new Vector2(0f, -120f), new Vector2(560f, 50f), 30, DeepRose);
        Privacy.Value = "Privacy policy";
        Privacy.Alignment = Engine.Text.TextAnchor.MiddleCenter;
        // The underline joins the label's own mesh, where the test looks for it in the last four
        // vertices.
        Privacy.GameObject.AddComponent<UGUIUnderLine>();
    }

    public LinkImageText Message { get; }

    public Text Privacy { get; }

    public static RichTextShowcase Build(EngineHost host) => new(host);

    /// <summary>A point of a rectangle's local space in screen pixels (the overlay canvas draws in pixels).</summary>
    public static Vector2 Screen(RectTransform rect, Vector2 local)
    {
        // In a 576 x 960 window the reference canvas is scaled by 0.75, so 40 local units cover 30
        // pixels.
        var world = rect.TransformPoint(new Vector3(local, 0f));
        return new Vector2(world.X, world.Y);
    }

    private static Image Picture(string name, RectTransform parent, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = new GameObject(parent.Host, name, parent.GameObject).AddComponent<Image>();
        image.Sprite = sprite;
        // Pictures are left out of raycasts, so they can't take a pointer event meant for the
        // link.
        image.RaycastTarget = false;
        image.RectTransform.AnchoredPosition = position;
        image.RectTransform.SizeDelta = size;
        return image;
    }

    /// <summary>
    /// The type parameter lets the plain label and the link label share one setup; the caller sets
    /// the text afterwards.
    /// </summary>
    private static T Label<T>(string name, RectTransform parent, Vector2 position, Vector2 size, int fontSize, string color)
        where T : Text, new()
    {
        var text = new GameObject(parent.Host, name, parent.GameObject).AddComponent<T>();
        text.RectTransform.AnchoredPosition = position;
        text.RectTransform.SizeDelta = size;
        text.FontSize = fontSize;
        text.Color = Hex(color);
        text.LineSpacing = 1.2f;
        return text;
    }
}
