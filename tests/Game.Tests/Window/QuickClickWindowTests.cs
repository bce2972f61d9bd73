/*
 * Drives a real window with synthetic X11 taps to check that the UI counts clicks whose press and
 * release fall within one frame. The test builds a button filling the window, taps its centre once
 * and then twice, and runs frames until the shared ClickCounter shows the expected total. Each
 * frame goes through Frame, which updates the host and then presents the window.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.RaylibBackend;
using Engine.UI;

namespace Game.Tests.Window;

public sealed class QuickClickWindowTests
{
    private const int Side = 200;

    [WindowFact]
    public void A_press_and_a_release_inside_one_frame_click_and_two_quick_taps_click_twice()
    {
        WindowFactAttribute.AssertDisplay();
        // The pointer finds the window by this title, so the process id keeps two test runs apart.
        var title = $"Quick clicks {Environment.ProcessId}";
        using var backend = new RaylibBackend(Side, Side, title, new Log());
        using var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = Path.GetTempPath() });
        var clicks = FullWindowButton(host);
        for (var i = 0; i < 3; i++)
            Frame(host);
        using var taps = X11Pointer.Open(title);

        taps.Tap(Side / 2, Side / 2, count: 1);
        FrameUntil(host, () => clicks.Count == 1, "the tap clicks");
        taps.Tap(Side / 2, Side / 2, count: 2);
        // The counter is not reset, so two more taps take it from 1 to 3.
        FrameUntil(host, () => clicks.Count == 3, "both taps click");
        // FrameUntil stops as soon as the total is reached; these extra frames let a surplus click
        // show up.
        for (var i = 0; i < 5; i++)
            Frame(host);

        Assert.Equal(3, clicks.Count);
    }

    private static ClickCounter FullWindowButton(EngineHost host)
    {
        var canvas = new GameObject(host, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var button = new GameObject(host, "Button", canvas);
        var rect = button.AddComponent<RectTransform>();
        // Anchors from 0 to 1 with no extra size stretch the button over the canvas, so the tap at
        // the centre hits it.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        button.AddComponent<Image>();
        return button.AddComponent<ClickCounter>();
    }

    private static void Frame(EngineHost host)
    {
        host.RunFrame(1f / 60f);
        host.Backend.Window.Present();
    }

    private static void FrameUntil(EngineHost host, Func<bool> condition, string what)
    {
        for (var i = 0; i < 60 && !condition(); i++)
            Frame(host);
        Assert.True(condition(), $"Not within 60 frames: {what}.");
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int Count { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }
}
