using TestSupport;

namespace Engine.Tests.Graphics;

/// <summary>Image files made with an outside tool, so the codecs are checked against more than themselves.</summary>
internal static class Fixtures
{
    public static byte[] Read(string name) =>
        File.ReadAllBytes(Path.Combine(ContentFolders.RepositoryRoot, "tests", "Engine.Tests", "Graphics", "Fixtures", name));
}
