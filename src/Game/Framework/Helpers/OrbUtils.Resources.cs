using System.Numerics;
using Engine.Core;
using Engine.Templates;

namespace Game.Framework;

public static partial class OrbUtils
{
    static OrbUtils() => GameRuntime.OnReset(static () =>
    {
        resourcesLoad = null;
        sWarnedMissingPaths.Clear();
    });

    /// <summary>Replaces the packaged resources when set; nothing in the game installs one.</summary>
    public static Func<string, object?>? resourcesLoad;

    public static void OverrideResourcesLoad(Func<string, object?>? loader) => resourcesLoad = loader;

    // Paths the replaced loader had nothing for, so each is warned about once, as the packaged resources do.
    private static readonly HashSet<string> sWarnedMissingPaths = new(StringComparer.Ordinal);

    /// <summary>Whatever resource the path names (a template, a texture, a text ...), or nothing with one warning.</summary>
    public static object? ResourcesLoad(string path)
    {
        if (resourcesLoad is null)
            return GameRuntime.Host.Resources.Load(path, typeof(object));
        var loaded = resourcesLoad(path);
        if (loaded is null && sWarnedMissingPaths.Add(path))
            GameRuntime.Log.Warning($"Resource '{path}' ({nameof(Object)}) not found.");
        return loaded;
    }

    /// <summary>A copy of the template at <paramref name="path"/> at the scene root; nothing for other kinds of resource.</summary>
    public static GameObject? Instantiate(string path) => (ResourcesLoad(path) as Template)?.Instantiate();

    /// <summary>A copy under <paramref name="parent"/> keeping the template's own local placement.</summary>
    public static GameObject? Instantiate(string path, Transform? parent) =>
        (ResourcesLoad(path) as Template)?.Instantiate(parent?.GameObject, worldPositionStays: false);

    public static GameObject? Instantiate(string path, Transform parent, Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        var obj = Instantiate(path);
        return obj is null ? null : AddChild(obj, parent, localPosition, localRotation, localScale);
    }

    /// <summary>Re-parents keeping the world placement, then sets the three local values.</summary>
    public static GameObject AddChild(GameObject obj, Transform parent, Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        obj.SetParent(parent.GameObject, worldPositionStays: true);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalRotation = localRotation;
        obj.Transform.LocalScale = localScale;
        return obj;
    }

    public static GameObject AddChild(GameObject obj, Transform parent) => AddChild(obj, parent, Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static Transform CreateTransform(string name, Transform parent) => CreateObject(name, parent).Transform;

    public static GameObject CreateObject(string name, Transform parent) => AddChild(new GameObject(GameRuntime.Host, name), parent);

    public static GameObject CreateObject(string name, Transform parent, Vector3 localPosition, Quaternion localRotation, Vector3 localScale) =>
        AddChild(new GameObject(GameRuntime.Host, name), parent, localPosition, localRotation, localScale);
}
