using Engine.Resources;

namespace Engine.Text;

public static class TextLoaders
{
    /// <summary>Registers the loaders of font faces (.ttf, .otf) and font descriptions (.font).</summary>
    public static void AddTextLoaders(this ResourceRegistry registry)
    {
        registry.AddLoader(new FontFaceLoader());
        registry.AddLoader(new FontLoader());
    }
}
