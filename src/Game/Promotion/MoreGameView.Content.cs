using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Engine.Video;

namespace Game.Promotion;

public abstract partial class MoreGameView
{
    public const string SecondSlideName = "__SecondTex__";

    /// <summary>Seconds each slide rests, and seconds it takes to blend into the next.</summary>
    public const float SlideSeconds = 1f;

    /// <summary>The decoded images of the campaign, in its list order.</summary>
    protected readonly List<Texture> mTextureSheet = [];

    /// <summary>Index of the next slide to show.</summary>
    public int mSlideIndex;

    // The next slide, drawn over the shown one at the blend's alpha: for opaque creatives that is the blend of the two.
    private RawImage? mSecondSlide;

    // The picture fitted to its area each frame, so a first layout, a resized window or the film's size is followed.
    private RawImage? mPicture;

    /// <summary>The player of "VideoPlayer" when the campaign has a film.</summary>
    public VideoPlayer? videoPlayer { get; set; }

    /// <summary>The film is heard, beside the game's sound rather than through it, so the game's muting leaves it audible.</summary>
    protected virtual bool PlaysFilmSound => false;

    /// <summary>
    /// Starts the creative in "VideoPlayer": the campaign's film, looping; else its single image; else a slideshow of
    /// its images, each resting a second and then blending into the next over a second (unscaled time).
    /// </summary>
    protected void PlayContent()
    {
        if (moreGameGroup?.material is not { } material || FindComponent<RawImage>(VideoPlayerName) is not { } picture)
            return;
        picture.Color = Color.White;
        mPicture = picture;
        if (material.video is { } video)
        {
            // Clear until the film's first picture is decoded, so the backdrop shows rather than a white flash.
            picture.Color = new Color(1f, 1f, 1f, 0f);
            videoPlayer = picture.GameObject.GetComponent<VideoPlayer>() ?? picture.GameObject.AddComponent<VideoPlayer>();
            videoPlayer.Url = video.diskPath;
            videoPlayer.IsLooping = true;
            videoPlayer.PlaysSound = PlaysFilmSound;
            videoPlayer.Play();
            return;
        }

        foreach (var image in material.images)
        {
            if (MoreGameTextures.Load(image, Host.Log) is { } texture)
                mTextureSheet.Add(texture);
        }

        if (mTextureSheet.Count == 0)
            return;
        picture.Texture = mTextureSheet[0];
        FitPicture();
        if (mTextureSheet.Count < 2)
            return;
        mSecondSlide = SecondSlide(picture);
        SlideImage(SlideSeconds);
    }

    /// <summary>Shows the next slide and blends it into the one after, starting after <paramref name="delaySeconds"/>.</summary>
    protected void SlideImage(float delaySeconds)
    {
        if (mPicture is not { } picture || mSecondSlide is not { } second || mTextureSheet.Count < 2)
            return;
        var i = mSlideIndex++;
        picture.Texture = mTextureSheet[i % mTextureSheet.Count];
        second.Texture = mTextureSheet[(i + 1) % mTextureSheet.Count];
        second.Color = new Color(1f, 1f, 1f, 0f);
        second.FadeTo(1f, SlideSeconds).SetEase(Ease.InOutSine).SetDelay(delaySeconds).SetUnscaled().OnComplete(() => SlideImage(SlideSeconds));
    }

    protected override void LateUpdate() => FitPicture();

    private void FitPicture()
    {
        if (mPicture is not { } picture || moreGameGroup is null)
            return;
        if (videoPlayer is { HasPicture: true, Texture: { } frame } && picture.Texture != frame)
        {
            picture.Texture = frame;
            picture.Color = Color.White;
        }

        // Every slide is shown at the first one's size.
        if ((mTextureSheet.Count > 0 ? mTextureSheet[0] : picture.Texture) is { } sized)
            MoreGameTextures.Fit(picture, sized, moreGameGroup.adFormatInfo.aspectRatio);
    }

    private static RawImage SecondSlide(RawImage picture)
    {
        var slide = new Engine.Core.GameObject(picture.Host, SecondSlideName, picture.GameObject);
        var rect = slide.AddComponent<RectTransform>();
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        var image = slide.AddComponent<RawImage>();
        image.RaycastTarget = false;
        return image;
    }

    private void StopContent()
    {
        if (mSecondSlide is { } second)
            Host.Tweens().Kill(second);
        mSecondSlide = null;
        mTextureSheet.Clear();
    }
}
