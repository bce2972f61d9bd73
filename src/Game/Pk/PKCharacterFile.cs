using System.Text.Json;
using System.Text.Json.Nodes;
using Game.DressUp;
using Game.Framework;

namespace Game.Pk;

/// <summary>
/// The outfit of the player's last won duel, "/CharacterData/pk_character.txt" under the persistent data folder:
/// the duel doll's outfit object ("SkinColor", "DressUpArray") followed by "ThemeStringKey", the text key of the
/// duel's theme. Written whole (atomically) on every win; a file that does not parse is moved aside and reads as
/// missing.
/// </summary>
public static class PKCharacterFile
{
    public const string Folder = CharacterOutfitFile.Folder;
    public const string FileName = "pk_character.txt";
    public const string ThemeStringKeyKey = "ThemeStringKey";

    public static string FullPath => GameUtils.persistentDataPath + Folder + FileName;

    public static void Save(CharacterUGUI character, string themeStringKey)
    {
        var json = character.ToJson();
        json[ThemeStringKeyKey] = themeStringKey;
        GameUtils.SaveJson(json, GameUtils.persistentDataPath + Folder, FileName);
    }

    /// <summary>The saved object, or null when there is none or it is not an outfit object (logged once here).</summary>
    public static JsonObject? Load()
    {
        var node = GameUtils.LoadJson(FullPath);
        if (node is null or JsonObject)
            return (JsonObject?)node;
        GameRuntime.Log.Warning($"{FileName} holds {node.GetValueKind()} instead of an outfit object; it is ignored.");
        return null;
    }

    /// <summary>The theme key of a saved object; "" when it has none.</summary>
    public static string ThemeKeyOf(JsonObject saved) =>
        saved[ThemeStringKeyKey] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : "";
}
