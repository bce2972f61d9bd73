using Engine.Core;

namespace Game.Framework;

public static partial class GameUtils
{
    /// <summary>A copy of the template under <paramref name="parent"/> and its <typeparamref name="T"/>, added when the template has none.</summary>
    public static T? CreateObjectAndComponent<T>(string resourcePath, Transform? parent) where T : Component, new()
    {
        var obj = OrbUtils.Instantiate(resourcePath, parent);
        return obj is null ? null : obj.GetComponent<T>() ?? obj.AddComponent<T>();
    }
}
