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
        var (w, h) = (size.X, size.Y);
        var position = handle.LocalPosition;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                position.X = image.FillOrigin switch
                {
                    0 => f * w - w / 2f,
                    1 => (1f - f) * w - w / 2f,
                    _ => -w / 2f,
                };
                break;
            case FillMethod.Vertical:
                position.Y = image.FillOrigin switch
                {
                    0 => f * h - h / 2f,
                    1 => (1f - f) * h - h / 2f,
                    _ => -h / 2f,
                };
                break;
            default:
                return;
        }

        handle.LocalPosition = position;
    }
}
