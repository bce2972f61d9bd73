using System.Reflection;
using Engine.Core;

namespace Game.Framework;

/// <summary>Finding objects and components by name in a hierarchy, and clearing children.</summary>
public static class ObjectHelper
{
    public static GameObject? FindObjectByName(GameObject? parent, string name) => OrbUtils.FindObjectByName(parent, name);

    public static GameObject? FindObjectByNameInAllChildren(GameObject? parent, string name) =>
        OrbUtils.FindObjectByNameInAllChildren(parent, name);

    public static T? FindComponent<T>(GameObject? obj, string name) where T : class =>
        FindObjectByNameInAllChildren(obj, name)?.GetComponent<T>();

    public static T? FindComponentInChildren<T>(GameObject? obj, string name) where T : class => FindComponent<T>(obj, name);

    /// <summary>The component on the nearest ancestor that has one; the object itself is not searched.</summary>
    public static T? FindComponentInParent<T>(GameObject? obj) where T : class => obj?.Parent?.GetComponentInParent<T>();

    /// <summary>Destroys every child; they go at the end of the frame, so the walk's count stays valid.</summary>
    public static void DestroyChildObj(GameObject obj)
    {
        for (var i = 0; i < obj.ChildCount; i++)
            obj.GetChild(i).Destroy();
    }

    public static void DestroyChildObj(Transform transform) => DestroyChildObj(transform.GameObject);

    public static void CopyToTransform(Transform boneV, Transform boneC)
    {
        boneV.LocalPosition = boneC.LocalPosition;
        boneV.LocalRotation = boneC.LocalRotation;
        boneV.LocalScale = boneC.LocalScale;
    }

    /// <summary>Adds a component of the same class to <paramref name="targetObj"/> with every public field copied.</summary>
    public static T CopyComponentTo<T>(T originComponent, GameObject targetObj) where T : Component
    {
        var type = originComponent.GetType();
        var copy = targetObj.AddComponent(type);
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!field.IsInitOnly)
                field.SetValue(copy, field.GetValue(originComponent));
        }

        return (T)copy;
    }
}
