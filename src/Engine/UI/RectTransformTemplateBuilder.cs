using Engine.Core;
using Engine.Templates;

namespace Engine.UI;

/// <summary>Turns a template object's <c>rect</c> into its <see cref="RectTransform"/>; the host installs it for every template.</summary>
public sealed class RectTransformTemplateBuilder : IRectTransformBuilder
{
    public Type TransformType => typeof(RectTransform);

    public void Build(GameObject obj, TemplateRect rect)
    {
        var rt = RectTransform.EnsureOn(obj);
        rt.AnchorMin = rect.AnchorMin;
        rt.AnchorMax = rect.AnchorMax;
        rt.Pivot = rect.Pivot;
        rt.SizeDelta = rect.SizeDelta;
        rt.AnchoredPosition = rect.AnchoredPosition;
    }
}
