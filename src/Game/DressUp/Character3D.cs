using Engine.Core;
using Engine.Graphics;
using Engine.Scene3D;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// The dancing girl of the dance screens: a 3D model made from a suit's template, wearing the skin textures of the
/// player's skin tint at the moment it is made (a later change of tint leaves it as it is).
/// </summary>
public sealed class Character3D : Behaviour
{
    /// <summary>The model's bone root "Bip001"; filled by <see cref="InitBones"/> only.</summary>
    public Transform? BonesRoot;

    /// <summary>Every transform from the bone root down; filled by <see cref="InitBones"/> only.</summary>
    public Transform[] mBonesArray = [];

    /// <summary>Makes the suit's model under <paramref name="parent"/> with the current skin; null (logged) when its template does not load.</summary>
    public static Character3D? Create(Character3DTemplate template, Transform parent)
    {
        var model = OrbUtils.Instantiate(template.TemplatePath, parent);
        if (model is null)
        {
            GameRuntime.Log.Error($"Character3D: the model template '{template.TemplatePath}' of suit '{template.key}' does not load.");
            return null;
        }

        var character = model.AddComponent<Character3D>();
        character.SkinNodeProcess(template);
        return character;
    }

    /// <summary>
    /// Gives each renderer named in the suit's skin nodes its own material with the texture base name + "_" + the
    /// skin index. A texture that does not exist leaves that renderer without a main texture (the resource registry
    /// warns once); a node that is missing or has no renderer is skipped with a warning.
    /// </summary>
    public void SkinNodeProcess(Character3DTemplate template)
    {
        if (string.IsNullOrEmpty(template.SkinNode))
            return;
        var nodes = template.SkinNode.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var textures = template.SkinNodeTexture.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var index = GlobalDefinition.characterSkinColorIndex;
        for (var i = 0; i < nodes.Length; i++)
        {
            var renderer = OrbUtils.FindObjectByNameInAllChildren(GameObject, nodes[i])?.GetComponent<Renderer3D>();
            if (renderer is null || i >= textures.Length)
            {
                GameRuntime.Log.Warning($"Character3D: suit '{template.key}' names the skin node '{nodes[i]}', " +
                                        (renderer is null ? "which has no renderer in its model." : "which has no texture in its list."));
                continue;
            }

            renderer.Material.MainTexture = Host.Resources.Load<Texture>(textures[i] + "_" + index);
        }
    }

    /// <summary>Finds "Bip001" below the model and collects it with every transform below it.</summary>
    public void InitBones()
    {
        BonesRoot = OrbUtils.FindObjectByNameInAllChildren(GameObject, "Bip001")?.Transform;
        mBonesArray = BonesRoot is null ? [] : BonesRoot.GameObject.GetComponentsInChildren<Transform>(true).ToArray();
    }
}
