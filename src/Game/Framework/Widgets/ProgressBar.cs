using Engine.Core;
using Engine.UI;

namespace Game.Framework;

/// <summary>A filled-image bar with an optional handle that rides on the fill's edge.</summary>
public class ProgressBar : Behaviour
{
    /// <summary>A filled image.</summary>
    public Image? progressImage;

    public GameObject? handle;

    /// <summary>Sets the fill (kept within 0..1 by the image) and moves the handle to its edge.</summary>
    public void SetProgressValue(float progressValue)
    {
        if (progressImage is null)
            return;
        progressImage.FillAmount = progressValue;
        if (handle is not null)
            PlaceHandle(progressImage, handle.Transform);
    }

    public float GetProgressValue() => progressImage?.FillAmount ?? 0f;

    // Local coordinates about the image's centre; radial fills leave the handle where it is.
    private static void PlaceHandle(Image image, Transform handle)
    {
        var f = image.FillAmount;
        var size = image.RectTransform.Rect.Size;
        var position = handle.LocalPosition;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                position.X = EdgeOf(image.FillOrigin, f, size.X);
                break;
            case FillMethod.Vertical:
                position.Y = EdgeOf(image.FillOrigin, f, size.Y);
                break;
            default:
                return;
        }

        handle.LocalPosition = position;
    }

    // Origin 0 is the left or bottom end, 1 the right or top end; any other origin puts the handle at the low end.
    private static float EdgeOf(int origin, float fill, float length) => origin switch
    {
        0 => fill * length - length / 2f,
        1 => (1f - fill) * length - length / 2f,
        _ => -length / 2f,
    };
}
