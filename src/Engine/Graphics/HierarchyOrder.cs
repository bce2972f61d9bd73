using Engine.Core;

namespace Engine.Graphics;

/// <summary>
/// Compares objects by their place in the hierarchy as a depth-first walk meets them: loaded scenes in load order
/// (kept-across-loads last), roots in order, a parent before its children, earlier siblings before later ones.
/// Keeps its scratch lists, so comparing allocates nothing.
/// </summary>
internal sealed class HierarchyOrder(EngineHost host)
{
    private readonly List<GameObject> _chainA = new(16);
    private readonly List<GameObject> _chainB = new(16);

    public int Compare(GameObject a, GameObject b)
    {
        if (a == b)
            return 0;
        FillChain(a, _chainA);
        FillChain(b, _chainB);
        var rootA = _chainA[^1];
        var rootB = _chainB[^1];
        if (rootA != rootB)
        {
            var sceneA = SceneIndex(rootA);
            var sceneB = SceneIndex(rootB);
            return sceneA != sceneB ? sceneA.CompareTo(sceneB) : rootA.SiblingIndex.CompareTo(rootB.SiblingIndex);
        }

        var ia = _chainA.Count - 1;
        var ib = _chainB.Count - 1;
        while (ia >= 0 && ib >= 0 && _chainA[ia] == _chainB[ib])
        {
            ia--;
            ib--;
        }

        if (ia < 0)
            return -1; // a is an ancestor of b
        if (ib < 0)
            return 1;
        return _chainA[ia].SiblingIndex.CompareTo(_chainB[ib].SiblingIndex);
    }

    private static void FillChain(GameObject node, List<GameObject> chain)
    {
        chain.Clear();
        for (var n = node; n is not null; n = n.Parent)
            chain.Add(n);
    }

    private int SceneIndex(GameObject root)
    {
        var scenes = host.Scenes;
        var scene = root.Scene;
        for (var i = 0; i < scenes.SearchSceneCount; i++)
        {
            if (scenes.SearchScene(i) == scene)
                return i;
        }

        return int.MaxValue;
    }
}
