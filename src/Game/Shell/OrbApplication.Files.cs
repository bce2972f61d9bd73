using Engine.Graphics;
using Engine.Graphics.Png;

namespace Game.Shell;

public abstract partial class OrbApplication
{
    public const string ShareImageFile = "temp_share_image.png";

    /// <summary>
    /// Writes <paramref name="text"/> to the file of that name in the data folder (atomically). A name holding a
    /// separator or ".." would reach outside the folder, so it is refused with a warning and nothing is written.
    /// </summary>
    public virtual void WriteAllText(string fileName, string text)
    {
        if (DataFileName(fileName) is { } name)
            Host.Files.WriteText(name, text);
    }

    /// <summary>The text of that file in the data folder; null when it does not exist or the name is refused (see <see cref="WriteAllText"/>).</summary>
    public virtual string? ReadAllText(string fileName) =>
        DataFileName(fileName) is { } name ? Host.Files.ReadText(name) : null;

    /// <summary>Writes the picture as "temp_share_image.png" in the data folder (replacing an earlier one) and shares that file.</summary>
    public void Share(string? text, Texture image)
    {
        Host.Files.WriteBytes(ShareImageFile, PngEncoder.Encode(image.Pixels));
        Share(text, Host.Files.Resolve(ShareImageFile));
    }

    public void Share(string imagePath) => Share(null, imagePath);

    public void Share(Texture image) => Share(null, image);

    private string? DataFileName(string fileName)
    {
        if (fileName.Length == 0 || fileName.Contains('/') || fileName.Contains('\\') || fileName.Contains("..", StringComparison.Ordinal)
            || fileName.AsSpan().IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || fileName.Contains(':'))
        {
            Host.Log.Warning($"\"{fileName}\" is not a plain file name in the data folder; nothing was read or written.");
            return null;
        }

        return fileName;
    }
}
