/*
 * Tests the splash and native card views from the campaign record to the screen. A test hands a
 * site record to the fixture's server, calls Setup, and steps frames until a group is Completed;
 * only then does it ask the manager to show the campaign. It finds parts of the view by object
 * name, moves time on or taps, and reads the texts, textures, opened links and full-screen
 * signals. The active member of each view class tells whether a view is still up.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Promotion;

namespace Game.Tests.Promotion;

public sealed class MoreGameViewTests : IDisposable
{
    /// <summary>
    /// A new fixture for each test keeps its server, manager and recorded signals apart from those
    /// of the others.
    /// </summary>
    private readonly PromotionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Publishes a campaign with one picture and returns its group once it can be shown. info is
    /// raw JSON and is inserted without quotes. In this literal only double braces interpolate, so
    /// {server} stays as text in the record handed to SetSite.
    /// </summary>
    private MoreGameGroup Ready(string format, string info)
    {
        _f.Server.SetSite("site", JsonNode.Parse($$"""
            {"siteId":1,"adFormat":"{{format}}","targetType":"Url","url":"https://example.org/x",
             "material":{"adId":2,"title":"Sweet Bakery","description":"Bake","images":[{"url":"{server}files/bakery_card.png","hash":"card"}]},
             "adFormatInfo":{{info}}}
            """)!.AsObject());
        _f.Setup();
        // The picture has to be fetched first, so the campaign becomes ready only after some
        // frames.
        _f.Until(() => _f.Manager.mAdGroups.Any(g => g.state == MoreGameState.Completed), "the campaign is ready");
        return _f.Group("site");
    }

    /// <summary>
    /// Creative type 1 alone gives the full-screen layout here; 0, 2 and even 7 fall to the
    /// half-screen one.
    /// </summary>
    [Theory]
    [InlineData(1, typeof(MoreGameViewSplashFullScreen))]
    [InlineData(0, typeof(MoreGameViewSplashHalfScreen))]
    [InlineData(2, typeof(MoreGameViewSplashHalfScreen))]
    [InlineData(7, typeof(MoreGameViewSplashHalfScreen))]
    public void The_splash_layout_follows_the_creative_type(int creativeType, Type layout)
    {
        Ready("Splash", $$"""{"creativeType":{{creativeType}}}""");

        _f.Manager.ShowSplash(null);

        Assert.IsType(layout, MoreGameViewSplash.active);
    }

    /// <summary>
    /// With a delay of 3 the tip runs 3, 2, 1 and the splash closes by itself. Only {0} is filled
    /// in: "{x}" must survive, whereas string.Format would throw on it.
    /// </summary>
    [Fact]
    public void The_full_screen_countdown_counts_whole_seconds_on_scaled_time_and_closes_below_zero()
    {
        Ready("Splash", """{"creativeType":1,"autoCloseDelay":3,"closeTips":"{0}s {x}"}""");
        var closed = 0;
        _f.Manager.ShowSplash(() => closed++);
        var tips = OrbUtils.FindComponent<Text>(MoreGameViewSplash.active!.GameObject, "Tips")!;
        var seen = new List<string> { tips.Value };

        // Five seconds at scale zero exceed the whole delay, so a countdown on unscaled time would
        // already have closed the splash.
        _f.Test.Host.Time.TimeScale = 0f;
        _f.Advance(5f);
        Assert.Equal("3s {x}", tips.Value);
        _f.Test.Host.Time.TimeScale = 1f;
        // Thirty steps of 0.1 make up the 3 seconds, and the one after them takes the remaining
        // time below zero.
        for (var i = 0; i < 31 && MoreGameViewSplash.active is not null; i++)
        {
            // The step itself may close the splash, so active is checked again before the tip is
            // read.
            _f.Test.Step(0.1f);
            if (MoreGameViewSplash.active is not null && seen[^1] != tips.Value)
                seen.Add(tips.Value);
        }

        Assert.Equal(["3s {x}", "2s {x}", "1s {x}"], seen);
        Assert.Null(MoreGameViewSplash.active);
        Assert.Equal(1, closed);
        // One true on opening and one false on closing: the signals must come in pairs.
        Assert.Equal([true, false], _f.FullScreen);
    }

    /// <summary>
    /// A zero autoCloseDelay means no countdown, not an immediate close. Ten seconds pass with the
    /// splash still up and "{0}" still literal in its tip.
    /// </summary>
    [Fact]
    public void Without_a_countdown_the_tip_is_shown_as_it_came_and_the_splash_waits_for_its_close_button()
    {
        Ready("Splash", """{"creativeType":1,"autoCloseDelay":0,"closeTips":"Tap {0} to close"}""");
        _f.Manager.ShowSplash(null);
        var view = MoreGameViewSplash.active!;
        _f.Advance(10f);

        Assert.Equal("Tap {0} to close", OrbUtils.FindComponent<Text>(view.GameObject, "Tips")!.Value);
        _f.Test.Pointer.Tap(OrbUtils.FindObjectByNameInAllChildren(view.GameObject, "Close")!);
        // A tap takes effect in the frame that follows it.
        _f.Test.Step();
        Assert.Null(MoreGameViewSplash.active);
    }

    /// <summary>
    /// The record has no creativeType, so it gets the half-screen layout. A missing icon is drawn
    /// with zero alpha. Tapping the picture opens the link but leaves the splash up, so Continue is
    /// still there to close it.
    /// </summary>
    [Fact]
    public void The_half_screen_splash_names_this_game_shows_the_campaign_texts_and_a_clear_icon_when_there_is_none()
    {
        Ready("Splash", """{"adTitle":"Bake!","jumpTips":"Frost cakes"}""");
        _f.Manager.ShowSplash(null);
        var view = MoreGameViewSplash.active!.GameObject;

        Assert.Equal(_f.Test.Host.App.ProductName, OrbUtils.FindComponent<Text>(view, "appname")!.Value);
        Assert.Equal("Bake!", OrbUtils.FindComponent<Text>(view, "title")!.Value);
        Assert.Equal("Frost cakes", OrbUtils.FindComponent<Text>(view, "description")!.Value);
        Assert.Equal(0f, OrbUtils.FindComponent<RawImage>(view, "appicon")!.Color.A);

        _f.Test.Pointer.Tap(OrbUtils.FindObjectByNameInAllChildren(view, "VideoPlayer")!);
        _f.Test.Step();
        Assert.Equal(["https://example.org/x"], _f.Opened);
        _f.Test.Pointer.Tap(OrbUtils.FindObjectByNameInAllChildren(view, "Continue")!);
        _f.Test.Step();
        Assert.Null(MoreGameViewSplash.active);
    }

    /// <summary>
    /// The card lives inside a node supplied by the caller. It sends no full-screen signal and
    /// stays active after the tap, unlike a splash, which signals both opening and closing.
    /// </summary>
    [Fact]
    public void The_native_card_shows_its_texts_and_picture_and_a_tap_reports_the_click_without_muting()
    {
        Ready("Native", "{}");
        var canvas = OrbUtils.Instantiate("UI/Prefabs/UI_Root")!;
        var node = new GameObject(_f.Test.Host, "MoreGameHome", OrbUtils.FindObjectByNameInAllChildren(canvas, "UI_Default"));
        // The node needs an area of its own within the canvas for the card to fill and the pointer
        // to hit.
        node.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(240, 200);

        var card = _f.Manager.ShowNativeInNode(node)!;
        _f.Test.Step();

        Assert.Equal("Sweet Bakery", OrbUtils.FindComponent<Text>(node, "Title")!.Value);
        Assert.Equal("Bake", OrbUtils.FindComponent<Text>(node, "Description")!.Value);
        Assert.NotNull(OrbUtils.FindComponent<RawImage>(node, MoreGameView.VideoPlayerName)!.Texture);
        _f.Test.Pointer.Tap(node);
        // The click report is a request to the server, so it may arrive some frames after the tap.
        _f.Until(() => _f.RequestsTo(MoreGameApi.click).Count == 1, "the click report");
        Assert.Equal(["https://example.org/x"], _f.Opened);
        Assert.Empty(_f.FullScreen);
        Assert.Same(card, MoreGameViewNative.active);
    }

    /// <summary>
    /// Sampling every half second shows the cycle: at 0.5 and 1.0 the first picture rests, at 1.5
    /// the second is half blended in, and at 2.0 they swap roles with the alpha back at zero. The
    /// same follows from 2.0 to 4.0 with the pictures exchanged.
    /// </summary>
    [Fact]
    public void Two_images_rest_a_second_then_blend_over_a_second_in_turn_on_unscaled_time()
    {
        _f.Server.SetSite("site", JsonNode.Parse("""
            {"siteId":1,"adFormat":"Splash","targetType":"Url","url":"https://example.org/x",
             "material":{"adId":2,"title":"Garden","description":"Grow","images":[{"url":"{server}files/garden_splash.png","hash":"a"},{"url":"{server}files/salon_splash.png","hash":"b"}]},
             "adFormatInfo":{"creativeType":2}}
            """)!.AsObject());
        _f.Setup();
        _f.Until(() => _f.Manager.mAdGroups.Any(g => g.state == MoreGameState.Completed), "the campaign is ready");
        // Scaled time stands still for the whole test, so any blending seen must run on unscaled
        // time.
        _f.Test.Host.Time.TimeScale = 0f;
        _f.Manager.ShowSplash(null);
        var view = MoreGameViewSplash.active!.GameObject;
        var picture = OrbUtils.FindComponent<RawImage>(view, MoreGameView.VideoPlayerName)!;
        var next = OrbUtils.FindComponent<RawImage>(view, MoreGameView.SecondSlideName)!;
        // Both textures are taken before time moves, so that later samples can be labelled by
        // reference: "a" is this first one, "b" is any other.
        var first = picture.Texture;
        var second = next.Texture;
        var seen = new List<(string Shown, string Next, float Alpha)>();
        var sizes = new HashSet<System.Numerics.Vector2>();
        for (var i = 0; i < 9; i++)
        {
            _f.Advance(0.5f);
            // Rounding to one decimal absorbs small frame-time errors in the alpha.
            seen.Add((picture.Texture == first ? "a" : "b", next.Texture == first ? "a" : "b", MathF.Round(next.Color.A, 1)));
            sizes.Add(picture.RectTransform.SizeDelta);
        }

        // If both were the same texture, the labels above would prove nothing.
        Assert.NotSame(first, second);
        Assert.Equal(
            [("a", "b", 0f), ("a", "b", 0f), ("a", "b", 0.5f), ("b", "a", 0f), ("b", "a", 0f), ("b", "a", 0f), ("b", "a", 0.5f), ("a", "b", 0f), ("a", "b", 0f)],
            seen);
        // One distinct size over all samples means the picture isn't resized when the images swap.
        Assert.Single(sizes);
    }
}
