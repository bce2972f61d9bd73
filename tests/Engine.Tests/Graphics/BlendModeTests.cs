/*
 * Runs the shared blend fixture, which draws, reads back and checks, on a fresh TestHost.
 */
using TestSupport;

namespace Engine.Tests.Graphics;

public sealed class BlendModeTests
{
    [Fact]
    public void Alpha_and_additive_materials_blend_over_what_is_there()
    {
        using var test = new TestHost();
        BlendFixture.DrawReadAndCheck(test.Host.Graphics);
    }
}
