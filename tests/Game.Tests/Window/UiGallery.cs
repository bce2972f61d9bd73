/*
 * Builds, in code, one canvas whose parts the window tests draw and then sample pixel by pixel.
 * Build is the way in: the private constructor makes the canvas and runs one builder for each
 * block, and the builders keep the elements that the checks need in properties. Build then lays
 * out the list and scrolls it, which has to come last because the scroll range depends on the
 * finished content height. ScreenPoint turns a place within an element into a screen pixel, so the
 * checks need no fixed coordinates.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using static Game.Tests.Window.GalleryArt;
using static Game.Tests.Window.GalleryLayout;

namespace Game.Tests.Window;

/// <summary>
/// A test scene showing each kind of UI element once, for the window tests: a nine-slice panel holding a word in
/// nine languages (white bold labels with outline and shadow on pills), a 30 % filled bar, a picture plain,
/// hue-shifted and grey, a masked scrolling list and a toggle group. Laid out on the 768 x 1280
/// reference canvas from the top down.
/// </summary>
internal sealed class UiGallery
{
    /// <summary>
    /// The look check samples the bar at 15, 27 and 40 % of its width and wants pink at the first
    /// two only, so a new value has to stay between 0.27 and 0.4 or those points must move with it.
    /// </summary>
    public const float BarFill = 0.3f;

    /// <summary>The string tables' "@3047" in each language: short, with Thai marks stacked above and below one letter and Vietnamese double diacritics.</summary>
    public static readonly (string Language, string Text)[] Winner =
    [
        ("English", "Winner"), ("French", "Gagnante"), ("Russian", "Победа"), ("Thai", "ผู้ชนะ"), ("Vietnamese", "Chiến thắng"),
        ("Chinese", "胜利"), ("ChineseTraditional", "勝利"), ("Japanese", "勝者"), ("Korean", "승리"),
    ];

    /// <summary>
    /// Canvas and Root have to be set before the builders run, since the blocks hang from Root. The
    /// builders also fill the properties that start as null!, so none of those may be read before
    /// its builder has run.
    /// </summary>
    private UiGallery(EngineHost host)
    {
        var canvasObject = new GameObject(host, "Gallery");
        Canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        Root = Canvas.RectTransform;

        // Stretch replaces the zero position and size. The backdrop is made first so that later
        // children of Root draw over it, and it is no raycast target, so it covers the canvas
        // without catching the pointer.
        var backdrop = Image("Backdrop", Root, Vector2.Zero, Vector2.Zero, Backdrop());
        Stretch(backdrop.RectTransform);
        backdrop.RaycastTarget = false;

        // Each block has a fixed offset from the top of the canvas, so making one taller means
        // moving those below it by hand. In reference units the panel spans 24 to 324, the bar 352
        // to 404, the pictures 428 to 618, the list 640 to 1040 and the toggles 1066 to 1146.
        BuildPanel();
        BuildBar();
        BuildPictures();
        BuildList();
        BuildToggles();
    }

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    public Image Panel { get; private set; } = null!;

    /// <summary>The white card inside the panel where the texts in nine languages go.</summary>
    public RectTransform TextSlot { get; private set; } = null!;

    /// <summary>The labels in the text slot, one a language, in the order of <see cref="Winner"/>.</summary>
    public List<Text> Texts { get; } = [];

    public Image BarBack { get; private set; } = null!;

    public Image Bar { get; private set; } = null!;

    public Image PlainPicture { get; private set; } = null!;

    public Image TintedPicture { get; private set; } = null!;

    public Image GreyPicture { get; private set; } = null!;

    public RectTransform ListViewport { get; private set; } = null!;

    public ScrollRect List { get; private set; } = null!;

    /// <summary>
    /// Filled from the first row on; the look check relies on that order when it takes the first
    /// row whose centre lies well below the viewport's top edge.
    /// </summary>
    public List<Image> ListRows { get; } = [];

    public Toggle[] Toggles { get; } = new Toggle[3];

    public ToggleGroup ToggleGroup { get; private set; } = null!;

    public static UiGallery Build(EngineHost host)
    {
        var gallery = new UiGallery(host);
        // The content starts with no height and gets it from its size fitter during layout.
        // Without this rebuild there would be no range to scroll when the position is set next.
        host.UI.Layout.ForceRebuild(gallery.List.Content!);
        // Nine rows of 84, eight gaps of 14 and 16 of padding make 884 units in a viewport of 352,
        // which leaves 532 to scroll. At 0.55 about 293 units are hidden past one end and 239 past
        // the other. The look check wants the value still between 0.5 and 0.6 after the frames
        // have run.
        gallery.List.VerticalNormalizedPosition = 0.55f;
        return gallery;
    }

    /// <summary>Screen pixel of a point given as fractions of a rectangle ((0.5, 0.5) is its centre).</summary>
    public static Vector2 ScreenPoint(RectTransform rect, float fx = 0.5f, float fy = 0.5f)
    {
        // The rectangle is in local units with y upwards, so fy = 1 is the top edge. With X = -100
        // and Width = 200, fx = 0.75 gives -100 + 150 = 50 before the transform is applied.
        var r = rect.Rect;
        var world = rect.TransformPoint(new Vector3(r.X + r.Width * fx, r.Y + r.Height * fy, 0f));
        return new Vector2(world.X, world.Y);
    }

    private void BuildPanel()
    {
        Panel = Image("Panel", Root, new Vector2(0f, -24f), new Vector2(704f, 300f), GalleryArt.Panel());
        Panel.Type = ImageType.Sliced;
        var ribbon = Image("Ribbon", Panel.RectTransform, new Vector2(0f, 20f), new Vector2(360f, 56f), Pill("ribbon", CandyPink, DeepRose));
        ribbon.Type = ImageType.Sliced;
        var card = Image("TextSlot", Panel.RectTransform, new Vector2(0f, -52f), new Vector2(640f, 220f), Card());
        card.Type = ImageType.Sliced;
        TextSlot = card.RectTransform;
        // Three cells and two gaps take 3 * 196 + 2 * 12 = 612 of the card's 640 units and a
        // fourth would not fit, so nine labels make three rows, 196 of 220 units high. A tenth
        // language would need a fourth row, which is too tall.
        var grid = card.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(196f, 56f);
        grid.Spacing = new Vector2(12f, 14f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        (string Light, string Deep)[] colours = [(CandyPink, DeepRose), ("#D9CCFF", Lilac), ("#C4E6FF", Sky), ("#C8F3E6", Mint), ("#FFF0B8", Butter)];
        // ToArray makes each pill once; the labels then share the five in turn, so the sixth label
        // takes the first pill again.
        var pills = colours.Select((c, i) => Pill("language" + i, c.Light, c.Deep)).ToArray();
        for (var i = 0; i < Winner.Length; i++)
        {
            var tag = Image(Winner[i].Language, TextSlot, Vector2.Zero, Vector2.Zero, pills[i % pills.Length]);
            tag.Type = ImageType.Sliced;
            Texts.Add(Label(tag.RectTransform, Winner[i].Text));
        }
    }

    /// <summary>A white bold label over its parent, inset from the pill's caps, with an ink outline and a soft ink shadow.</summary>
    private static Text Label(RectTransform parent, string value)
    {
        var rect = new GameObject(parent.Host, "Label", parent.GameObject).AddComponent<RectTransform>();
        Stretch(rect);
        // In a 196 x 56 cell this leaves 168 x 52 for the text. Best fit picks a size from 16 to
        // 28 for that space, so long and short words share one cell size.
        rect.OffsetMin = new Vector2(14f, 2f);
        rect.OffsetMax = new Vector2(-14f, -2f);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontStyle = FontStyle.Bold;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.BestFit = true;
        text.BestFitMinSize = 16;
        text.BestFitMaxSize = 28;
        text.RaycastTarget = false;
        // The look check counts pixels near this ink colour as well as near white, at least 25 of
        // each in the middle of the pill, so a label without its outline can fail it.
        var outline = rect.GameObject.AddComponent<Outline>();
        outline.EffectColor = Hex(Ink);
        outline.EffectDistance = new Vector2(1.5f, 1.5f);
        var shadow = rect.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = Hex(Ink).WithAlpha(0.6f);
        shadow.EffectDistance = new Vector2(0f, -2f);
        return text;
    }

    private void BuildBar()
    {
        BarBack = Image("BarBack", Root, new Vector2(0f, -352f), new Vector2(600f, 52f), Pill("bar-back", "#E9E0FF", Lilac));
        BarBack.Type = ImageType.Sliced;
        // The fill sits 20 units in from each end of the track and 8 from its top and bottom. At
        // 0.3 it shows 168 of its 560 units, from the left.
        Bar = Image("BarFill", BarBack.RectTransform, new Vector2(0f, -8f), new Vector2(560f, 36f), GalleryArt.BarFill());
        Bar.Type = ImageType.Filled;
        Bar.FillMethod = FillMethod.Horizontal;
        Bar.FillOrigin = 0;
        Bar.FillAmount = BarFill;
    }

    private void BuildPictures()
    {
        // Three cards of 190 and two gaps of 20 take 610 of the 640 units; with forced expansion
        // off, the spare 30 stays outside the centred group.
        var row = Rect("Pictures", Root, new Vector2(0f, -428f), new Vector2(640f, 190f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        // All three pictures share this sprite, so any difference in their colours comes from the
        // material alone.
        var dress = Dress();
        PlainPicture = Picture(row, "Plain", dress, null);
        var hsv = new Material(MaterialKind.HsvShift, "Skin tint");
        hsv.SetVector(MaterialKind.HsvProperty, new Vector4(150f, 0f, 0f, 0f));
        TintedPicture = Picture(row, "HsvShifted", dress, hsv);
        GreyPicture = Picture(row, "Grey", dress, new Material(MaterialKind.Greyscale, "Grey"));
    }

    private Image Picture(RectTransform row, string name, Sprite sprite, Material? material)
    {
        var card = Image(name + "Card", row, Vector2.Zero, new Vector2(190f, 190f), Card());
        card.Type = ImageType.Sliced;
        var picture = Image(name, card.RectTransform, Vector2.Zero, new Vector2(160f, 160f), sprite);
        Place(picture.RectTransform, new Vector2(0.5f), Vector2.Zero);
        picture.Material = material;
        return picture;
    }

    private void BuildList()
    {
        var frame = Image("ListPanel", Root, new Vector2(0f, -640f), new Vector2(704f, 400f), GalleryArt.Panel());
        frame.Type = ImageType.Sliced;
        var viewport = Rect("Viewport", frame.RectTransform, Vector2.Zero, Vector2.Zero);
        Stretch(viewport);
        viewport.OffsetMin = new Vector2(24f, 24f);
        viewport.OffsetMax = new Vector2(-24f, -24f);
        viewport.GameObject.AddComponent<RectMask>();
        ListViewport = viewport;
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear; // catches drags between rows
        List = frame.GameObject.AddComponent<ScrollRect>();
        List.Horizontal = false;
        List.Viewport = viewport;
        var content = Rect("Content", viewport, Vector2.Zero, new Vector2(0f, 0f));
        // Anchored along the viewport's top edge with a top pivot, the content takes the
        // viewport's width and grows downwards as the fitter sets its height.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        layout.Padding = new RectPadding(8f, 8f, 8f, 8f);
        layout.ChildControlWidth = true;
        layout.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        List.Content = content;
        var card = Card();
        var star = Star();
        string[] tags = [Sky, Mint, Butter, Lilac, CandyPink];
        for (var i = 0; i < 9; i++)
        {
            var row = Image("Row" + i, content, Vector2.Zero, new Vector2(600f, 84f), card);
            row.Type = ImageType.Sliced;
            var icon = Image("Star", row.RectTransform, Vector2.Zero, new Vector2(56f, 56f), star);
            Place(icon.RectTransform, new Vector2(0f, 0.5f), new Vector2(52f, 0f));
            var tag = Image("Tag", row.RectTransform, Vector2.Zero, new Vector2(180f, 40f), Pill("tag" + i, "#FFFFFF", tags[i % tags.Length]));
            tag.Type = ImageType.Sliced;
            // Star and tag are anchored to opposite ends of the row, which keeps its centre clear:
            // the look check expects the card's white there.
            Place(tag.RectTransform, new Vector2(1f, 0.5f), new Vector2(-120f, 0f));
            ListRows.Add(row);
        }
    }

    private void BuildToggles()
    {
        var row = Rect("Toggles", Root, new Vector2(0f, -1066f), new Vector2(680f, 80f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 22f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        ToggleGroup = row.GameObject.AddComponent<ToggleGroup>();
        (string Light, string Deep)[] colours = [("#D6EEFF", Sky), ("#DDF7EF", Mint), ("#FFF3C4", Butter)];
        var ring = Ring();
        var check = Check();
        // Each toggle takes its own entry in colours, so a longer Toggles array needs more entries
        // there too.
        for (var i = 0; i < Toggles.Length; i++)
        {
            var background = Image("Toggle" + i, row, Vector2.Zero, new Vector2(212f, 72f), Pill("toggle" + i, colours[i].Light, colours[i].Deep));
            background.Type = ImageType.Sliced;
            var box = Image("Ring", background.RectTransform, Vector2.Zero, new Vector2(48f, 48f), ring);
            Place(box.RectTransform, new Vector2(0f, 0.5f), new Vector2(44f, 0f));
            // The check has the ring's size and centre, so one sample point serves both states:
            // mint on the first toggle, the ring's white on the second.
            var mark = Image("Check", box.RectTransform, Vector2.Zero, new Vector2(48f, 48f), check);
            Place(mark.RectTransform, new Vector2(0.5f), Vector2.Zero);
            var toggle = background.GameObject.AddComponent<Toggle>();
            toggle.Graphic = mark;
            toggle.Group = ToggleGroup;
            Toggles[i] = toggle;
        }

        // Switched on only after every toggle has its graphic and has joined the group.
        Toggles[0].IsOn = true;
    }
}
