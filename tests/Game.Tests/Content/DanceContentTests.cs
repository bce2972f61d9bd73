/*
 * Runs the dance generator into a temporary folder and compares its output byte for byte with the
 * files in the repository, so a hand edit to generated content or a generator change without a new
 * run fails.
 */
using DancerGen;
using TestSupport;
using Xunit;

namespace Game.Tests.Content;

public sealed class DanceContentTests
{
    [Fact]
    public void The_generator_writes_exactly_the_shipped_dance_content_and_fixture()
    {
        var root = Directory.CreateTempSubdirectory("dance-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "content"));
            DanceContent.Write(root);

            var written = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
            // Without this, a generator that wrote nothing would pass, since the loop would have
            // nothing to compare.
            Assert.NotEmpty(written);
            foreach (var file in written)
            {
                var relative = Path.GetRelativePath(root, file);
                var shipped = Path.Combine(ContentFolders.RepositoryRoot, relative);
                Assert.True(File.Exists(shipped), $"{relative} is generated but not shipped.");
                Assert.True(File.ReadAllBytes(shipped).AsSpan().SequenceEqual(File.ReadAllBytes(file)), $"{relative} differs from what the generator writes; run tools/DancerGen.");
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
