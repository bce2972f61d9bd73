namespace Engine.Core;

/// <summary>
/// The project's layer names by index. Objects carry a layer by name; indices matter only where a bit mask
/// of layers is asked for.
/// </summary>
public static class Layers
{
    public static IReadOnlyList<string> Names { get; } = ["Default", "UI"];

    /// <summary>The index of the layer named <paramref name="name"/>, or -1 when there is none.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Names.Count; i++)
        {
            if (Names[i] == name)
                return i;
        }

        return -1;
    }
}
