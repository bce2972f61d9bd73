using System.Numerics;
using Engine.UI;
using Game.Data;
using Game.Diy;
using Game;
using Game.Framework;

namespace Window.Bench;

/// <summary>
/// The DIY workshop in the game's window on the first dress, its paint panel in with the first colour brush chosen
/// (as a player finds it), and a finger held down on the dress going round an ellipse on its skirt: every frame
/// moves the pointer, so every frame strokes, recomposes the changed part, uploads it and draws.
/// </summary>
internal sealed class DiyPainting
{
    public const string Template = "diy_dress_a";

    // The ellipse in the garment's uv space ((0, 0) bottom-left): well inside the skirt of the dress.
    private static readonly Vector2 PathCentre = new(0.5f, 0.38f);
    private static readonly Vector2 PathRadii = new(0.15f, 0.1f);
    private const int FramesPerLap = 60;

    /// <summary>Frames of 1/60 s from the finger's press until the Next button has come in, and a second more.</summary>
    public const int SettleFrames = (int)((DiyScene.NextButtonDelaySeconds + 1f) * 60f);

    private readonly GameWindow _window;
    private readonly RectTransform _garment;
    private readonly RawImagePaintCanvas _canvas;
    private int _step;

    private DiyPainting(GameWindow window, RectTransform garment, RawImagePaintCanvas canvas)
    {
        _window = window;
        _garment = garment;
        _canvas = canvas;
    }

    /// <summary>Enters the workshop from the settled hub, chooses the dress and puts the finger down on it.</summary>
    public static DiyPainting Begin(GameWindow window)
    {
        GameMain.Instance.Translate(GameStateName.Diy, false);
        window.FrameUntil(() => Chooser() is { Phase: UIPanelPhase.Shown } && !SceneSystem.Instance.IsLoading(), "the template chooser");
        var cell = Chooser()!.ccDiyScrollView_ScrollView!.GetScrollItems().OfType<DiyScrollItem>().Single(c => c.GameObject.Name == Template);
        // The dialog takes taps once it has popped in, as a player finds by tapping again.
        for (var tries = 0; Chooser() is { Phase: UIPanelPhase.Shown }; tries++)
        {
            if (tries == 60)
                throw new InvalidOperationException("The chooser took none of 60 taps on " + Template + ".");
            Tap(window, cell.ccIcon!.Transform);
            for (var i = 0; i < 10; i++)
                window.Frame();
        }

        DiyScene? scene = null;
        window.FrameUntil(() => (scene = GameRuntime.Host.FindObjectOfType<DiyScene>()) is { ccPaintArea.ActiveSelf: true }, "the paint panel");
        var painting = new DiyPainting(window, scene!.ccDressPaint_RectTransform!, scene.ccDressPaint_RawImagePaintCanvas!);
        window.Unpace();
        window.Pointer.Position = painting.PathPoint(0);
        window.Pointer.Press();
        window.Frame();
        return painting;
    }

    /// <summary>One frame with the finger one step further round the path.</summary>
    public void Frame()
    {
        _window.Pointer.Position = PathPoint(++_step);
        _window.Frame();
    }

    /// <summary>Lifts the finger and tells whether the paint reached the garment along the path.</summary>
    public bool End()
    {
        _window.Pointer.Release();
        _window.Frame();
        var layer = _canvas.Layer!;
        // The layer's texture runs bottom row first, as uv does.
        var start = Uv(0);
        var pixel = layer.Texture.Pixels.GetPixel((int)(start.X * layer.Width), (int)(start.Y * layer.Height));
        return pixel.A > 0;
    }

    private static ChooseDiyTemplateDialog? Chooser() =>
        UIPanelManager.Instance.GetLoadedUI(ChooseDiyTemplateDialog.ScreenName) as ChooseDiyTemplateDialog;

    private static void Tap(GameWindow window, Engine.Core.Transform target)
    {
        var centre = target is RectTransform rect ? rect.WorldCenter : target.Position;
        window.Pointer.Position = new Vector2(centre.X, centre.Y);
        window.Pointer.Press();
        window.Frame();
        window.Pointer.Release();
        window.Frame();
    }

    private Vector2 Uv(int step)
    {
        var angle = step * MathF.Tau / FramesPerLap;
        return PathCentre + PathRadii * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    // An overlay canvas's world space is the screen's pixels.
    private Vector2 PathPoint(int step)
    {
        var uv = Uv(step);
        var rect = _garment.Rect;
        var world = _garment.Transform.TransformPoint(new Vector3(rect.X + rect.Width * uv.X, rect.Y + rect.Height * uv.Y, 0f));
        return new Vector2(world.X, world.Y);
    }
}
