using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Engine.UI;

namespace Game.Framework;

public static partial class OrbUtils
{
    /// <summary>What <paramref name="camera"/> sees, as a new <paramref name="w"/> x <paramref name="h"/> texture with alpha.</summary>
    public static Texture Snapshoot(Camera camera, int w, int h) => CameraHelper.Snapshoot(camera, w, h, isTransparent: true);

    /// <summary>The bit mask of the named layers; a name that is no layer sets bit 31.</summary>
    public static int NameToLayer(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
            mask |= 1 << (Layers.IndexOf(name) & 31);
        return mask;
    }

    /// <summary>Moves every active object at or below <paramref name="obj"/> that draws something to the named layer.</summary>
    public static void SetAllRenderersLayer(GameObject obj, string layerName)
    {
        if (!obj.ActiveInHierarchy)
            return;
        if (obj.GetComponent<Graphic>() is not null || obj.GetComponent<ParticleSystemRenderer>() is not null)
            obj.Layer = layerName;
        for (var i = 0; i < obj.ChildCount; i++)
            SetAllRenderersLayer(obj.GetChild(i), layerName);
    }
}
