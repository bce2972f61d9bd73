using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Engine.Resources;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using TestSupport;
using static Game.Tests.Window.GalleryArt;
using static Game.Tests.Window.GalleryLayout;

namespace Game.Tests.Window;

/// <summary>
/// The moving parts of the gallery, as a popup over the UI gallery: an animated panel (Init, Enter and Exit clips of
/// its animator controller), a heart pulsing in an endless tween, three stars popping in one by one from a sequence
/// with callbacks, a soft additive glow behind the panel and a burst of sparkles, stars and hearts above it, and a
/// button that plays a click and bursts again. Draw order, lowest first: the gallery (0), the dim (5), the glow (8),
/// the popup (10), the burst (20).
/// </summary>
internal sealed class MotionGallery
{
    public const int DimOrder = 5;
    public const int GlowOrder = 8;
    public const int PopupOrder = 10;
    public const int BurstOrder = 20;

    /// <summary>Seconds into the Enter clip at which the panel calls "OnPopupOpened" (see the clip).</summary>
    public const float OpenedAtSeconds = 0.2f;

    private const float DimAlpha = 0.55f;

    private MotionGallery(EngineHost host, AudioClip click)
    {
        Ui = UiGallery.Build(host);
        DimCanvas = RootCanvas(host, "Dim", DimOrder);
        Dim = Image("Dim", DimCanvas.RectTransform, Vector2.Zero, Vector2.Zero, null);
        Stretch(Dim.RectTransform);
        Dim.Color = Hex(Ink).WithAlpha(0f);
        Dim.RaycastTarget = false;

        Canvas = RootCanvas(host, "Motion", PopupOrder);
        Root = Canvas.RectTransform;
        BuildPopup(click);
        var heart = CanvasPoint(Heart.RectTransform);
        Glow = MakeGlow(CanvasPoint(Popup));
        Burst = MakeBurst(heart);
    }

    public UiGallery Ui { get; }

    public Canvas DimCanvas { get; }

    public Image Dim { get; }

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    /// <summary>The animated object: its animator, canvas group, click source and animation-event receiver.</summary>
    public RectTransform Popup { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public CanvasGroup Group { get; private set; } = null!;

    /// <summary>The panel the Enter and Exit clips scale; everything visible of the popup is under it.</summary>
    public Image Frame { get; private set; } = null!;

    public Image Ribbon { get; private set; } = null!;

    /// <summary>The white card inside the panel with the heart and the stars on it.</summary>
    public Image Card { get; private set; } = null!;

    public Image Heart { get; private set; } = null!;

    public Tween HeartPulse { get; private set; } = null!;

    public Image[] Stars { get; } = new Image[3];

    /// <summary>The stars' sequence, made when the panel has opened.</summary>
    public Sequence? StarSequence { get; private set; }

    /// <summary>What the stars' sequence called back, in order.</summary>
    public List<string> Callbacks { get; } = [];

    public Button Button { get; private set; } = null!;

    public AudioSource Click { get; private set; } = null!;

    public ParticleSystem Glow { get; }

    /// <summary>The sparkles, with the stars and hearts as child systems played along with it.</summary>
    public ParticleSystem Burst { get; }

    /// <summary>The UI gallery with the popup over it, its Enter clip not yet started (the popup is invisible).</summary>
    public static MotionGallery Build(EngineHost host) =>
        new(host, host.Resources.Load<AudioClip>("Sound/click") ?? throw new InvalidOperationException("No Sound/click in the content."));

    /// <summary>Starts the Enter clip and fades the dim in; answers the clip's seconds.</summary>
    public float Open()
    {
        Dim.FadeTo(DimAlpha, 0.25f);
        return ActionHelper.PlayUIPanelAnimator(Animator, UIAnimationState.Enter);
    }

    private static Canvas RootCanvas(EngineHost host, string name, int sortingOrder)
    {
        var go = new GameObject(host, name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private void BuildPopup(AudioClip click)
    {
        Popup = Rect("Popup", Root, Vector2.Zero, new Vector2(560f, 560f));
        Place(Popup, new Vector2(0.5f), new Vector2(0f, 20f));
        Group = Popup.GameObject.AddComponent<CanvasGroup>();
        Click = Popup.GameObject.AddComponent<AudioSource>();
        Click.PlayOnAwake = false;
        Click.Clip = click;
        Popup.GameObject.AddComponent<PopupEvents>().Opened = OnOpened;

        Frame = Image("Frame", Popup, Vector2.Zero, Vector2.Zero, GalleryArt.Panel());
        Frame.Type = ImageType.Sliced;
        Stretch(Frame.RectTransform);
        var frame = Frame.RectTransform;
        Ribbon = Image("Ribbon", frame, Vector2.Zero, new Vector2(340f, 64f), Pill("popup-ribbon", CandyPink, DeepRose));
        Ribbon.Type = ImageType.Sliced;
        Place(Ribbon.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -8f));
        Card = Image("Card", frame, Vector2.Zero, new Vector2(480f, 300f), GalleryArt.Card());
        Card.Type = ImageType.Sliced;
        Place(Card.RectTransform, new Vector2(0.5f), new Vector2(0f, 40f));
        var card = Card.RectTransform;

        Heart = Image("Heart", card, Vector2.Zero, new Vector2(130f, 130f), GalleryArt.Heart());
        Place(Heart.RectTransform, new Vector2(0.5f), new Vector2(0f, 56f));
        HeartPulse = Heart.Transform.ScaleTo(1.12f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var star = Star();
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i] = Image("Star" + i, card, Vector2.Zero, new Vector2(76f, 76f), star);
            Place(Stars[i].RectTransform, new Vector2(0.5f), new Vector2((i - 1) * 110f, -80f));
            Stars[i].Transform.LocalScale = Vector3.Zero;
        }

        var button = Image("Button", frame, Vector2.Zero, new Vector2(260f, 84f), Pill("popup-button", "#B6F2DF", Mint));
        button.Type = ImageType.Sliced;
        Place(button.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 78f));
        var icon = Image("Icon", button.RectTransform, Vector2.Zero, new Vector2(52f, 52f), SparkleParticle());
        Place(icon.RectTransform, new Vector2(0.5f), Vector2.Zero);
        icon.RaycastTarget = false;
        Button = button.GameObject.AddComponent<Button>();
        Button.OnClick.AddListener(_ =>
        {
            Click.Play();
            Burst.Stop();
            Burst.Play();
        });

        Animator = Popup.GameObject.AddComponent<Animator>();
        Animator.Controller = LoadFixtures(Root.Host).Load<AnimatorController>("Animation/GalleryPopup");
    }

    // The clips' event: the panel has popped open.
    private void OnOpened()
    {
        Glow.Play();
        Burst.Play();
        var sequence = Root.Host.Tweens().Sequence().AppendInterval(0.1f);
        for (var i = 0; i < Stars.Length; i++)
        {
            var name = "star " + i;
            sequence.AppendCallback(() => Callbacks.Add(name))
                .Append(Stars[i].Transform.ScaleTo(1f, 0.22f).SetEase(Ease.OutBack));
        }

        StarSequence = sequence.AppendCallback(() => Callbacks.Add("stars done"));
    }

    private ParticleSystem MakeGlow(Vector3 at)
    {
        var glow = MakeSystem("Glow", Root.GameObject, at, GlowParticle(), BlendMode.Additive, GlowOrder);
        glow.Main.Looping = true;
        glow.Main.Prewarm = true;
        glow.Main.Duration = 2f;
        glow.Main.MaxParticles = 80;
        glow.Main.StartLifetime = new FloatRange(1.6f, 2.2f);
        glow.Main.StartSpeed = new FloatRange(30f, 70f);
        glow.Main.StartSize = new FloatRange(150f, 230f);
        glow.Main.StartColor = new ColorRange(Hex(Butter).WithAlpha(0.7f), Hex(CandyPink).WithAlpha(0.6f));
        glow.Emission.RateOverTime = FloatRange.Constant(24f);
        glow.Shape.Type = ParticleShapeType.Circle;
        glow.Shape.Radius = 250f;
        glow.ColorOverLifetime.Enabled = true;
        glow.ColorOverLifetime.Color = LifetimeCurves.Color((0f, Color.White.WithAlpha(0f)), (0.25f, Color.White), (1f, Color.White.WithAlpha(0f)));
        return glow;
    }

    private ParticleSystem MakeBurst(Vector3 at)
    {
        // Tinted, and alpha blended: added light would vanish over the white card.
        var sparkles = BurstPart("Burst", Root.GameObject, at, SparkleParticle(), BlendMode.Alpha, 14, new FloatRange(30f, 44f), Hex(Lilac), Hex(Sky));
        BurstPart("Stars", sparkles.GameObject, Vector3.Zero, StarParticle(), BlendMode.Alpha, 12, new FloatRange(34f, 48f), Color.White, Color.White);
        var hearts = BurstPart("Hearts", sparkles.GameObject, Vector3.Zero, HeartParticle(), BlendMode.Alpha, 10, new FloatRange(34f, 46f), Color.White, Color.White);
        hearts.Main.StartRotation = new FloatRange(-25f, 25f);
        return sparkles;
    }

    private static ParticleSystem BurstPart(string name, GameObject parent, Vector3 at, Sprite sprite, BlendMode blend, int count, FloatRange size, Color from, Color to)
    {
        var system = MakeSystem(name, parent, at, sprite, blend, BurstOrder);
        system.Main.Looping = false;
        system.Main.Duration = 1f;
        system.Main.MaxParticles = count;
        system.Main.StartLifetime = new FloatRange(0.8f, 1.2f);
        system.Main.StartSpeed = new FloatRange(320f, 620f);
        system.Main.StartSize = size;
        system.Main.StartRotation = new FloatRange(-180f, 180f);
        system.Main.StartColor = new ColorRange(from, to);
        system.Main.GravityModifier = 40f;
        system.Emission.RateOverTime = FloatRange.Constant(0f);
        system.Emission.Bursts.Add(new ParticleBurst(0f, count, count));
        system.Shape.Type = ParticleShapeType.Circle;
        system.Shape.Radius = 30f;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = LifetimeCurves.Float((0f, 0.6f), (0.15f, 1f), (0.7f, 1f), (1f, 0.2f));
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = LifetimeCurves.Color((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        return system;
    }

    /// <summary>A stopped system at a point of the canvas (canvas units from its centre), in its own local space.</summary>
    private static ParticleSystem MakeSystem(string name, GameObject parent, Vector3 at, Sprite sprite, BlendMode blend, int sortingOrder)
    {
        var go = new GameObject(parent.Host, name, parent);
        go.SetActive(false);
        go.Transform.LocalPosition = at;
        var system = go.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        renderer.Sprite = sprite;
        renderer.BlendMode = blend;
        renderer.SortingOrder = sortingOrder;
        go.SetActive(true);
        return system;
    }

    /// <summary>Where a rectangle's centre is in the canvas's own units, from its centre.</summary>
    private Vector3 CanvasPoint(RectTransform rect) => Root.InverseTransformPoint(rect.WorldCenter);

    /// <summary>The popup's controller and clips live beside the gallery, outside the game's content.</summary>
    private static ResourceRegistry LoadFixtures(EngineHost host)
    {
        var registry = new ResourceRegistry(Path.Combine(ContentFolders.RepositoryRoot, "tests", "Game.Tests", "Window", "Fixtures"), host.Log);
        registry.AddLoader(new AnimatorControllerLoader());
        registry.AddLoader(new AnimationClipLoader());
        return registry;
    }

    /// <summary>Receives the popup's animation events.</summary>
    private sealed class PopupEvents : Behaviour
    {
        public Action? Opened { get; set; }

        private void OnPopupOpened() => Opened?.Invoke();
    }
}
