using Engine.Core;
using Engine.UI;
using Game.Data;

namespace Game.Framework;

/// <summary>
/// Texts of a template that are named after a string-table key ("@3001") get that row's text when their screen
/// fills them. Texts under inactive objects keep the template's text.
/// </summary>
public static class KeyedTexts
{
    public const char KeyPrefix = '@';

    /// <summary>Fills every active text at or below <paramref name="root"/> whose object name begins with "@".</summary>
    public static void Fill(GameObject root)
    {
        foreach (var text in root.GetComponentsInChildren<Text>())
        {
            if (text.GameObject.Name.StartsWith(KeyPrefix))
                text.Value = GlobalDefinition.GetText(text.GameObject.Name);
        }
    }
}
