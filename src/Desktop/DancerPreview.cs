using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Animation;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;

namespace Desktop;

/// <summary>
/// The --show Dancer tool: the default dancer idling on the solo stage, drawn under the hub's canvas. Keys 1 to 3
/// switch the skin tint (the model is made again, as a tint is read when a model is made) and D starts the next
/// dance. Options after the name, for screenshots: a tint digit, "dance" (start dancing at once), "split" (the
/// duel's two cameras side by side, each half with its own stage and dancer) and "photo" (after a moment, a
/// snapshot of the camera with the watermark covers the screen).
/// </summary>
internal sealed class DancerPreview : Behaviour
{
    private const string DefaultSuit = "DefaultCharacter3D";
    private static readonly Vector3 OpponentOffset = new(20f, 0f, 0f);
    private static readonly Color Cream = new(1f, 0.965f, 0.925f);

    private Transform _characterRoot = null!;
    private Camera _camera = null!;
    private Character3D? _dancer;
    private int _nextDance;
    private bool _photo;
    private int _framesUntilPhoto = 45;

    public static void Begin(EngineHost host, IReadOnlyList<string> options)
    {
        var preview = new GameObject(host, nameof(DancerPreview)).AddComponent<DancerPreview>();
        foreach (var option in options)
        {
            if (option.Length == 1 && char.IsDigit(option[0]))
                GlobalDefinition.characterSkinColorIndex = Math.Clamp(option[0] - '0', 0, 2);
        }

        // The hub's canvas stays on top; its full-screen backdrop, the paper doll and the wardrobe would hide the stage behind it.
        var hub = host.FindObjectOfType<GameScene>()?.GameObject;
        foreach (var cover in new[] { "Background", "CharacterUIRoot", "UI_Background" })
            OrbUtils.FindObjectByNameInAllChildren(hub, cover)?.SetActive(false);
        preview.Build(options.Contains("split"), options.Contains("dance"));
        preview._photo = options.Contains("photo");
    }

    private void Build(bool split, bool dance)
    {
        _camera = StageWithCamera("Main", Vector3.Zero, "Scene3D/Stage_Solo_Normal", out _characterRoot);
        _dancer = MakeDancer(Character3DTemplate.Tem(SuitKey(DefaultSuit)), _characterRoot);
        if (split)
        {
            var opponentCamera = StageWithCamera("PK", OpponentOffset, "Scene3D/Stage_PK_Cool", out var opponentRoot);
            _camera.Rect = new RectF(0f, 0f, 0.5f, 1f);
            opponentCamera.Rect = new RectF(0.5f, 0f, 0.5f, 1f);
            var opponent = MakeDancer(Character3DTemplate.Tem(SuitKey("PKCharacter3D")), opponentRoot);
            opponent?.GetComponent<Animator>()?.SetTrigger("DanceType1");
        }

        if (dance)
            Dance();
    }

    private Camera StageWithCamera(string name, Vector3 offset, string stagePath, out Transform characterRoot)
    {
        var root = new GameObject(Host, name + "Root", GameObject);
        root.Transform.LocalPosition = offset;
        OrbUtils.Instantiate(stagePath, root.Transform);
        characterRoot = new GameObject(Host, name + "CharacterRoot", root).Transform;
        var rig = new GameObject(Host, name + "CameraRig", root);
        var cameraObject = new GameObject(Host, name + "Camera", rig);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 32f;
        camera.NearClip = 0.05f;
        camera.FarClip = 50f;
        camera.Depth = -10f;
        camera.BackgroundColor = Cream;
        cameraObject.AddComponent<Animator>().Controller = Host.Resources.Load<AnimatorController>("Scene3D/DanceCamera");
        return camera;
    }

    // Suits are named by constants, as the dance screens name them.
    private static string SuitKey(string constant) => ConstantTemplate.Tem(constant)?.Standard ?? constant;

    private static Character3D? MakeDancer(Character3DTemplate? suit, Transform parent) =>
        suit is null ? null : Character3D.Create(suit, parent);

    protected override void Update()
    {
        var input = Host.Input;
        for (var tint = 0; tint < 3; tint++)
        {
            if (input.WasKeyPressed((char)('1' + tint)))
                Retint(tint);
        }

        if (input.WasKeyPressed('D'))
            Dance();
        if (_photo && --_framesUntilPhoto == 0)
            ShowPhoto();
    }

    private void Retint(int tint)
    {
        GlobalDefinition.characterSkinColorIndex = tint;
        _dancer?.GameObject.Destroy();
        _dancer = MakeDancer(Character3DTemplate.Tem(SuitKey(DefaultSuit)), _characterRoot);
    }

    private void Dance()
    {
        _dancer?.GetComponent<Animator>()?.SetTrigger("DanceType" + _nextDance);
        _camera.GetComponent<Animator>()?.SetTrigger("DanceScene0");
        _nextDance = 1 - _nextDance;
    }

    // The dance's end-of-show photo: the whole camera picture with the watermark in its lower right corner.
    private void ShowPhoto()
    {
        var window = Host.Backend.Window;
        var waterMark = Host.Resources.Load<Texture>(StringTemplate.Tem("@10000")?.text ?? "");
        var photo = waterMark is null
            ? CameraHelper.Snapshoot(_camera, window.Width, window.Height, false)
            : CameraHelper.Snapshoot(_camera, window.Width, window.Height, waterMark,
                new RectF(window.Width - waterMark.Width, window.Height - waterMark.Height, waterMark.Width, waterMark.Height), false);
        var canvas = new GameObject(Host, "PhotoCanvas", GameObject);
        canvas.AddComponent<Canvas>().SortingOrder = 1000;
        var frame = new GameObject(Host, "Photo", canvas);
        var rect = frame.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        frame.AddComponent<RawImage>().Texture = photo;
    }
}
