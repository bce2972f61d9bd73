/*
 * Checks TextTyping.At, which types a new text over an old one.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextTypingTests
{
    /// <summary>
    /// A tag counts as one step: "&lt;color=#FF7EB6&gt;Hi&lt;/color&gt;!" has five, so 0.25 gives
    /// 1.25, the tag alone, and 0.6 gives three, the tag and "Hi".
    /// </summary>
    [Theory]
    [InlineData("Not yet", "She sings", 0f, "Not yet")]
    [InlineData("Not yet", "She sings", 0.34f, "She yet")]
    [InlineData("ab", "She sings", 0.5f, "She ")]
    [InlineData("", "<color=#FF7EB6>Hi</color>!", 0.25f, "<color=#FF7EB6>")]
    [InlineData("", "<color=#FF7EB6>Hi</color>!", 0.6f, "<color=#FF7EB6>Hi")]
    [InlineData("old", "She sings", 1f, "She sings")]
    public void Typing_replaces_the_old_text_from_the_start_with_tags_kept_whole(string old, string typed, float progress, string shown) =>
        Assert.Equal(shown, TextTyping.At(old, typed, progress));
}
