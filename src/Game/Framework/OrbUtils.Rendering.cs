using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Engine.Platform;
using Engine.UI;

namespace Game.Framework;

public static partial class OrbUtils
{
    /// <summary>
    /// Renders <paramref name="camera"/> once into a temporary <paramref name="w"/> x <paramref name="h"/> target and
    /// reads it into a new texture with alpha; the camera's own target and the active target are restored.
    /// </summary>
    public static Texture Snapshoot(Camera camera, int w, int h)
    {
        var graphics = camera.Host.Graphics;
        var previousCameraTarget = camera.TargetTexture;
        var previousActive = graphics.ActiveTarget;
        var target = graphics.GetTemporary(w, h);
        try
        {
            camera.TargetTexture = target;
            camera.Render();
            graphics.ActiveTarget = target;
            var texture = new Texture(w, h, TextureFormat.Rgba32, "Snapshoot");
            graphics.ReadPixels(new PixelRect(0, 0, w, h), texture);
            texture.Apply();
            return texture;
        }
        finally
        {
            camera.TargetTexture = previousCameraTarget;
            graphics.ActiveTarget = previousActive;
            graphics.ReleaseTemporary(target);
        }
    }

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
