namespace Game.DressUp;

/// <summary>
/// The player's outfit file "/CharacterData/character.txt" under the persistent data folder: the object of
/// <see cref="CharacterUGUI.ToJson"/>, pretty-printed, replaced whole on every save.
/// </summary>
public static class CharacterOutfitFile
{
    public const string Folder = "/CharacterData/";
    public const string FileName = "character.txt";

    public static string FullPath => Framework.GameUtils.persistentDataPath + Folder + FileName;

    /// <summary>
    /// Dresses a fresh character from the file. No file, a file that does not parse (moved aside by the loader) or
    /// one that is not a complete outfit object gives the default outfit; after a file whose entries were partly
    /// unusable, the defaults fill the kinds left free, so the doll is never left without a body.
    /// </summary>
    public static void Load(CharacterUGUI character)
    {
        var json = Framework.GameUtils.LoadJson(FullPath);
        if (json is null)
        {
            character.FinalDefault();
            return;
        }

        character.Serialize(json);
        character.FinalDefault();
    }

    public static void Save(CharacterUGUI character) =>
        Framework.GameUtils.SaveJson(character.ToJson(), Framework.GameUtils.persistentDataPath + Folder, FileName);
}
