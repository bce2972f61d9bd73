using Engine.Core;

namespace Engine.Templates;

/// <summary>Makes the objects of a <see cref="TemplateTree"/>: all objects first, then all components, then all fields.</summary>
internal static class TreeInstantiator
{
    /// <summary>
    /// The new objects in tree order, every root still inactive (see <see cref="DetachedTree"/>).
    /// When a component or setter throws, everything made so far is removed and the exception passes on.
    /// </summary>
    public static GameObject[] Build(EngineHost host, TemplateTree tree, IRectTransformBuilder? rects)
    {
        var nodes = tree.Nodes;
        var objects = new GameObject[nodes.Count];
        try
        {
            for (var i = 0; i < nodes.Count; i++)
            {
                var node = nodes[i];
                var parent = node.Parent < 0 ? null : objects[node.Parent];
                var obj = parent is null ? DetachedTree.NewRoot(host, node.Name) : new GameObject(host, node.Name, parent);
                objects[i] = obj;
                if (parent is not null && !node.Active)
                    obj.SetActive(false);
                obj.Layer = node.Layer ?? parent?.Layer ?? obj.Layer;
                var transform = obj.Transform;
                transform.LocalPosition = node.Position;
                transform.LocalRotation = node.Rotation;
                transform.LocalScale = node.Scale;
                if (node.Rect is { } rect)
                    rects!.Build(obj, rect);
            }

            var components = new Component[nodes.Count][];
            for (var i = 0; i < nodes.Count; i++)
            {
                var written = nodes[i].Components;
                var made = new Component[written.Count];
                for (var c = 0; c < written.Count; c++)
                    made[c] = objects[i].AddComponent(written[c].Type);
                components[i] = made;
            }

            for (var i = 0; i < nodes.Count; i++)
            {
                var written = nodes[i].Components;
                for (var c = 0; c < written.Count; c++)
                {
                    var fields = written[c].Fields;
                    for (var f = 0; f < fields.Count; f++)
                        fields[f].Member.Set(components[i][c], fields[f].Value.Create(objects));
                }
            }
        }
        catch
        {
            for (var i = 0; i < nodes.Count; i++)
            {
                if (nodes[i].Parent < 0 && objects[i] is not null)
                    DetachedTree.Discard(objects[i]);
            }

            throw;
        }

        return objects;
    }
}
