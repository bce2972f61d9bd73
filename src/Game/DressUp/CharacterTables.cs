using System.Numerics;
using Game.Data;

namespace Game.DressUp;

/// <summary>
/// The table facts the paper doll reads, through the global lookups: the poses and skin tints cached at start-up,
/// the skin slots and the default outfit. Lists are split with empty entries dropped, so an empty cell is an empty
/// list.
/// </summary>
public static class CharacterTables
{
    /// <summary>The number of skin tints; a tint index outside 0 to this minus one is not used.</summary>
    public static int SkinTintCount => GlobalDefinition.skinChangeHSVArray.Length;

    public static List<PostTemplate> postTemplateList => GlobalDefinition.postTemplateList;

    public static string[] SkinSlotSet => SplitList(GlobalDefinition.GetConstantValue("SkinSlotSet"), ',');

    public static string[] DefaultCharacter => SplitList(GlobalDefinition.GetConstantValue("DefaultCharacter"), ',');

    /// <summary>The tint a character takes when none is set or a saved one is unusable; the last tint when the global one is not a tint.</summary>
    public static int characterSkinColorIndex =>
        IsSkinIndex(GlobalDefinition.characterSkinColorIndex) ? GlobalDefinition.characterSkinColorIndex : SkinTintCount - 1;

    public static bool IsSkinIndex(int index) => index >= 0 && index < SkinTintCount;

    /// <summary>The "_ChangeHSV" vector of tint <paramref name="index"/>: hue degrees, saturation and value factors, 0.</summary>
    public static Vector4 SkinChangeHSV(int index) => GlobalDefinition.skinChangeHSVArray[index];

    public static string[] SplitList(string? text, char separator) =>
        string.IsNullOrEmpty(text) ? [] : text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    public static float FloatValue(string text) => GlobalDefinition.FloatValue(text);

    public static int IntValue(string text) => GlobalDefinition.IntValue(text);
}
