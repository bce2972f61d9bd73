using System.Globalization;
using System.Numerics;
using Game.Data;

namespace Game.DressUp;

/// <summary>
/// The table facts the paper doll reads: its poses, the skin slots, the default outfit and the skin tints. Lists
/// are split with empty entries dropped, so an empty cell is an empty list.
/// </summary>
public static class CharacterTables
{
    /// <summary>The number of skin tints; a saved tint index outside 0 to this minus one is not used.</summary>
    public const int SkinTintCount = 3;

    public static List<PostTemplate> postTemplateList => PostTemplate.Lis();

    public static string[] SkinSlotSet => SplitList(Constant("SkinSlotSet"), ',');

    public static string[] DefaultCharacter => SplitList(Constant("DefaultCharacter"), ',');

    /// <summary>The tint index a character takes when none is set or a saved one is unusable.</summary>
    public static int characterSkinColorIndex =>
        int.TryParse(Constant("DefaultSkinColorIndex"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) && IsSkinIndex(index) ? index : SkinTintCount - 1;

    public static bool IsSkinIndex(int index) => index is >= 0 and < SkinTintCount;

    /// <summary>The "_ChangeHSV" vector of tint <paramref name="index"/>: hue degrees, saturation and value factors, 0.</summary>
    public static Vector4 SkinChangeHSV(int index)
    {
        var numbers = SplitList(Constant("SkinChangeHSV_" + index.ToString(CultureInfo.InvariantCulture)), ',');
        var v = Vector4.Zero;
        for (var i = 0; i < numbers.Length && i < 3; i++)
            v[i] = FloatValue(numbers[i]);
        return v;
    }

    public static string[] SplitList(string? text, char separator) =>
        string.IsNullOrEmpty(text) ? [] : text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A decimal number in the tables' invariant form; 0 for a cell that is not one.</summary>
    public static float FloatValue(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    /// <summary>An integer in the tables' invariant form; 0 for a cell that is not one.</summary>
    public static int IntValue(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static string Constant(string key) => ConstantTemplate.Tem(key)?.Standard ?? "";
}
