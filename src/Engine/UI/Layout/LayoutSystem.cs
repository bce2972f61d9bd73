using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The layout phase: sizes and places root canvases for the screen, then redoes the layout groups and size fitters
/// whose inputs changed. A controller's inputs are fingerprinted (its settings, its rectangle, its children, their
/// sizes and their layout-input versions); a changed fingerprint marks the outermost rectangle of its chain of
/// nested groups, and each marked rectangle is laid out once: widths (elements bottom-up, controllers top-down),
/// then heights. A frame in which nothing changed does no layout and allocates nothing.
/// </summary>
public sealed class LayoutSystem : IFrameSystem
{
    private readonly UIRuntime _ui;
    private readonly List<Behaviour> _controllers = [];
    private readonly List<int> _fingerprints = [];
    private readonly List<RectTransform> _roots = [];
    private readonly List<ILayoutElement> _elements = [];
    private readonly List<ILayoutController> _controllerScratch = [];

    internal LayoutSystem(UIRuntime ui) => _ui = ui;

    /// <summary>Layout passes run so far (each redoes one marked rectangle); for tests and diagnostics.</summary>
    public long RebuildCount { get; private set; }

    public void Run(EngineHost host)
    {
        _ui.DriveRootCanvases();
        RebuildChanged();
    }

    /// <summary>Marks the rectangle's layout inputs as changed (call when a preferred size changed).</summary>
    public static void MarkDirty(RectTransform rect) => rect.LayoutInputVersion++;

    /// <summary>Redoes every layout whose inputs changed, now; what the layout phase does each frame.</summary>
    public void RebuildChanged()
    {
        CollectChangedRoots();
        RebuildRoots();
    }

    /// <summary>Lays out the chain of groups that <paramref name="rect"/> belongs to at once, changed or not, along with everything else that changed.</summary>
    public void ForceRebuild(RectTransform rect)
    {
        CollectChangedRoots();
        var root = LayoutRootOf(rect);
        if (!_roots.Contains(root))
            _roots.Add(root);
        RebuildRoots();
    }

    private void CollectChangedRoots()
    {
        _roots.Clear();
        for (var i = 0; i < _controllers.Count; i++)
        {
            var controller = _controllers[i];
            if (!controller.IsActiveAndEnabled || Fingerprint(controller) == _fingerprints[i])
                continue;
            var root = LayoutRootOf((RectTransform)controller.Transform);
            if (!_roots.Contains(root))
                _roots.Add(root);
        }
    }

    private void RebuildRoots()
    {
        if (_roots.Count == 0)
            return;
        for (var i = 0; i < _roots.Count; i++)
            Rebuild(_roots[i]);
        RefreshFingerprints();
    }

    internal void Add(Behaviour controller)
    {
        if (_controllers.Contains(controller))
            return;
        _controllers.Add(controller);
        _fingerprints.Add(0);
    }

    internal void Remove(Behaviour controller)
    {
        var i = _controllers.IndexOf(controller);
        if (i < 0)
            return;
        _controllers.RemoveAt(i);
        _fingerprints.RemoveAt(i);
        if (controller.GameObject.Parent?.Transform is RectTransform parent)
            parent.LayoutInputVersion++;
    }

    private static int Fingerprint(Behaviour controller) => controller switch
    {
        LayoutGroup group => group.Fingerprint(),
        ContentSizeFitter fitter => fitter.Fingerprint(),
        _ => 0,
    };

    private void RefreshFingerprints()
    {
        for (var i = 0; i < _controllers.Count; i++)
            _fingerprints[i] = Fingerprint(_controllers[i]);
    }

    /// <summary>The outermost rectangle above <paramref name="rect"/> reached through parents that have a layout group.</summary>
    private static RectTransform LayoutRootOf(RectTransform rect)
    {
        var root = rect;
        while (root.GameObject.Parent?.Transform is RectTransform parent && parent.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true })
            root = parent;
        return root;
    }

    private void Rebuild(RectTransform root)
    {
        RebuildCount++;
        Calculate(root, 0);
        Control(root, 0);
        Calculate(root, 1);
        Control(root, 1);
    }

    /// <summary>Children first: a group's sizes come from its children's.</summary>
    private void Calculate(RectTransform rect, int axis)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        var hasElements = HasComponent<ILayoutElement>(rect.GameObject);
        if (!hasElements)
            return;
        var children = rect.GameObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Transform is RectTransform child)
                Calculate(child, axis);
        }

        _elements.Clear();
        rect.GameObject.GetComponents(_elements);
        for (var i = 0; i < _elements.Count; i++)
        {
            if (_elements[i] is Behaviour { IsActiveAndEnabled: false })
                continue;
            if (axis == 0)
                _elements[i].CalculateLayoutInputHorizontal();
            else
                _elements[i].CalculateLayoutInputVertical();
        }
    }

    /// <summary>Parents first: a group sets its children's rectangles, which their own groups then fill. Fitters before groups.</summary>
    private void Control(RectTransform rect, int axis)
    {
        if (!rect.GameObject.ActiveInHierarchy || !HasComponent<ILayoutController>(rect.GameObject))
            return;
        _controllerScratch.Clear();
        rect.GameObject.GetComponents(_controllerScratch);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < _controllerScratch.Count; i++)
            {
                var controller = _controllerScratch[i];
                if (controller is Behaviour { IsActiveAndEnabled: false } || (controller is LayoutGroup) != (pass == 1))
                    continue;
                if (axis == 0)
                    controller.SetLayoutHorizontal();
                else
                    controller.SetLayoutVertical();
            }
        }

        var children = rect.GameObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Transform is RectTransform child)
                Control(child, axis);
        }
    }

    private static bool HasComponent<T>(GameObject node) where T : class
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is not Behaviour { IsActiveAndEnabled: false })
                return true;
        }

        return false;
    }
}
