/*
 * Checks the photo of the doll at two levels: the arithmetic that places capture and watermark,
 * and the whole path from the photo button to the feed. The first needs just a canvas of a given
 * window size, the second a full hub from HubStage. There a tap takes the picture, the feed opens
 * with it, and the test follows the texture until closing the feed releases it. The failure cases
 * check that no feed opens and, where the hub remains, that its layers are visible again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform.Headless;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Social;
using Game.Tests.Data;
using TestSupport;
using static Game.Tests.DressUp.HubStage;

namespace Game.Tests.DressUp;

[Collection(TablesCollection.Name)]
public sealed class PhotoTests
{
    // Window, then where the 640 x 960 frame hangs from the canvas centre (canvas units); the watermark is 120 x 40.
    [Theory]
    [InlineData(576, 960, 0f, 0f)]
    [InlineData(768, 1280, 0f, 0f)]
    [InlineData(1080, 1920, 0f, 0f)]
    [InlineData(900, 1200, 0f, 0f)]
    [InlineData(576, 1280, 24f, -40f)]
    public void The_capture_is_the_frame_as_drawn_and_the_watermark_sits_in_its_lower_right_corner(int width, int height, float dx, float dy)
    {
        // A bare canvas is enough here, since PhotoArea.Of takes the scale, the canvas size, the
        // frame and the watermark size as arguments.
        using var ui = UiStage.OnEngine(width, height);
        var frame = ui.Rect("Snapshoot", new Vector2(640f, 960f), position: new Vector2(dx, dy));
        ui.Test.Step();
        Span<Vector3> corners = stackalloc Vector3[4];
        frame.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, in pixels with y counted
        // upwards.
        var (left, bottom, right, top) = (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);

        var area = PhotoArea.Of(ui.Canvas.ScaleFactor, ui.Canvas.RectTransform.Rect.Size, frame, new Vector2(120f, 40f));

        // The capture lies on whole pixels while the frame may not, so its origin can be up to one
        // pixel off.
        Assert.InRange(area.Capture.X, left - 1f, left + 1f);
        Assert.InRange(area.Capture.Y, bottom - 1f, bottom + 1f);
        // The size may lose up to a pixel but must not exceed the drawn frame, or the photo would
        // take in a strip from outside it.
        Assert.InRange(area.Capture.Width, right - left - 1f, right - left);
        Assert.InRange(area.Capture.Height, top - bottom - 1f, top - bottom);
        Assert.Equal(area.Capture.X + area.Capture.Width, area.WaterMark.XMax, 1);
        // The capture counts y from the bottom and the watermark from the top, hence the
        // subtraction: in a window 960 high, a frame bottom at 30 is 930 from the top.
        Assert.Equal(height - bottom, area.WaterMark.Y + area.WaterMark.Height, 0); // its bottom on the photo's, counted from the top
        // The watermark keeps its 120 x 40 in every window, although the frame grows with the
        // canvas scale.
        Assert.Equal((120f, 40f), (area.WaterMark.Width, area.WaterMark.Height));
    }

    // One watermark serves every language (it has no words); a row naming a missing one costs one warning and no watermark.
    [Theory]
    [InlineData("English", null, 0)]
    [InlineData("Japanese", null, 0)]
    [InlineData("French", "UI/Textures/Watermark/none", 1)]
    public void The_photo_of_the_doll_goes_to_the_feed_and_the_hub_comes_back_whole(string language, string? waterMarkPath, int warnings)
    {
        var before = SystemLanguage.Current;
        // Set before the hub is entered and restored in the finally block, because the language is
        // static and would otherwise leak into later tests.
        SystemLanguage.Current = language;
        try
        {
            using var s = EnterHub();
            var (hub, wardrobe) = (Hub(s), FindWardrobe(s));
            if (waterMarkPath is not null)
                StringTemplate.Tem(DressUpState.WaterMarkKey)!.text = waterMarkPath;
            // The check for an opaque pixel needs real pixels, so drawing them is switched on for
            // the photo and off again once the feed is there.
            s.Test.Backend.Renderer.Rasterize = true;
            var warned = s.Test.Warnings.Count;

            s.Test.Pointer.Tap(wardrobe.ccTakePhoto!);
            s.Test.StepUntil(() => Feed() is not null, "the feed with the photo", maxFrames: 90);
            s.Test.Backend.Renderer.Rasterize = false;

            var composer = Feed()!.mSendTwitterPopupPanel!;
            var photo = Assert.IsType<Texture>(composer.mPhotoTexture2d);
            // The feed is given the hub's own doll and not a second one.
            Assert.Same(hub.characterUGUI, Feed()!.mCharacterUGUI);
            var scale = hub.ccCanvas_Canvas!.ScaleFactor;
            // The size is cut to whole pixels, not rounded: a scale of 1.5 gives 960 x 1440, and a
            // fraction left over is dropped.
            Assert.Equal(((int)(640 * scale), (int)(960 * scale)), (photo.Width, photo.Height));
            // One fully opaque pixel is enough to show that something was drawn and the photo is
            // not empty.
            Assert.Contains(Enumerable.Range(0, photo.Height).SelectMany(y => Enumerable.Range(0, photo.Width).Select(x => photo.GetPixel(x, y))), p => p.A == 255);
            Assert.Same(photo, composer.ccPhoto_RawImage!.Texture);
            Assert.Equal(warnings, s.Test.Warnings.Skip(warned).Count(w => w.Message.Contains("Watermark", StringComparison.Ordinal)));
            AssertHubShown(hub, wardrobe);
            Assert.Contains(DressUpState.PhotoSoundKey, s.Sounds);

            // Fetched once and read after both closes, so it must be the renderer's live
            // collection; a copy would never come to hold the photo.
            var released = ((HeadlessRenderer)s.Test.Backend.Renderer).ReleasedTextures;
            // The composer closes first and must leave the texture alone. The feed releases it
            // when it closes in turn, so the order of these two closes is part of the test.
            Close(s, SendTwitterPopupPanel.PanelName);
            Assert.DoesNotContain(photo, released); // the feed still shows it
            Close(s, TwitterUIPanel.PanelName);
            Assert.Contains(photo, released);
            s.Test.Step(60);
            Assert.Equal(DressUpContainer.OpenY, ((RectTransform)FindWardrobe(s).Transform).AnchoredPosition.Y, 0);
        }
        finally
        {
            SystemLanguage.Current = before;
        }
    }

    [Theory]
    [InlineData("no camera")]
    [InlineData("hub left")]
    public void A_photo_that_cannot_be_taken_leaves_the_hub_whole_and_opens_nothing(string failure)
    {
        using var s = EnterHub();
        var (hub, wardrobe) = (Hub(s), FindWardrobe(s));
        if (failure == "no camera")
        {
            // The camera is destroyed before the tap, so the photo fails at its start and the
            // error is declared beforehand.
            hub.ccUI_CanvasCamera_Camera!.Destroy();
            s.Test.ExpectError("no photo camera");
        }

        s.Test.Pointer.Tap(wardrobe.ccTakePhoto!);
        // Five frames let the photo begin, so that in "hub left" the state changes while it is
        // under way.
        s.Test.Step(5);
        if (failure == "hub left")
            GameMain.Instance.Translate(GameStateName.Diy, false);
        // A full second for anything still pending to finish, so that a feed opening late would be
        // caught.
        s.Test.Step(60);

        Assert.Null(Feed());
        // After "hub left" the scene belongs to another state, so there is no hub to look at.
        if (failure == "no camera")
            AssertHubShown(hub, wardrobe);
    }

    /// <summary>
    /// Null while the feed is not loaded, which the tests use both to wait for it and to show that
    /// it never opened.
    /// </summary>
    private static TwitterUIPanel? Feed() => UIPanelManager.Instance.GetLoadedUI(TwitterUIPanel.PanelName) as TwitterUIPanel;

    private static void AssertHubShown(GameScene hub, DressUpContainer wardrobe)
    {
        // All four layers must be fully visible again, so a photo that left one of them hidden or
        // half faded fails here.
        Assert.All([hub.ccUI_Background_CanvasGroup, hub.ccUI_Default_CanvasGroup, hub.ccUI_Popup_CanvasGroup, hub.ccUI_Top_CanvasGroup], g => Assert.Equal(1f, g!.Alpha));
        Assert.True(wardrobe.ccDressUpPageUI!.ActiveSelf);
    }
}
