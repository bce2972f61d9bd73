namespace Game.Data;

/// <summary>
/// The cell rule of an enumeration: a value's declared name (letter case matters) or the number of a declared
/// value, with surrounding white space; anything else, a comma list of names included, is None (-1).
/// </summary>
internal sealed class EnumNames
{
    private const int None = -1;

    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _byName;
    private readonly HashSet<int> _values;

    public EnumNames(Type enumType)
    {
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        _values = [];
        foreach (var value in Enum.GetValuesAsUnderlyingType(enumType))
        {
            var number = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
            names[Enum.GetName(enumType, value)!] = number;
            _values.Add(number);
        }

        _byName = names.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public int Parse(ReadOnlySpan<char> cell)
    {
        var text = cell.Trim();
        if (_byName.TryGetValue(text, out var named))
            return named;
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var number) &&
            _values.Contains(number))
            return number;
        return None;
    }
}
