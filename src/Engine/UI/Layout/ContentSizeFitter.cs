using Engine.Core;

namespace Engine.UI;

/// <summary>What a size fitter sizes an axis to.</summary>
public enum FitMode
{
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}

/// <summary>
/// Sizes its own rectangle to the minimum or preferred size that the layout elements on the same object report
/// (a layout group's total of its children, a text's size), keeping the anchors.
/// </summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    internal int SettingsVersion { get; private set; }

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            SettingsVersion++;
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            SettingsVersion++;
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    public void SetLayoutHorizontal() => Fit(RectAxis.Horizontal, _horizontalFit);

    public void SetLayoutVertical() => Fit(RectAxis.Vertical, _verticalFit);

    internal int Fingerprint() => HashCode.Combine(SettingsVersion, RectTransform.LayoutInputVersion);

    protected internal override void OnCreate() => UI.RectTransform.EnsureOn(GameObject);

    protected internal override void OnEnable() => Host.UI.Layout.Add(this);

    protected internal override void OnDisable() => Host.UI.Layout.Remove(this);

    private void Fit(RectAxis axis, FitMode fit)
    {
        if (fit == FitMode.Unconstrained)
            return;
        var rect = RectTransform;
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, (int)axis) : LayoutUtility.GetPreferredSize(rect, (int)axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
