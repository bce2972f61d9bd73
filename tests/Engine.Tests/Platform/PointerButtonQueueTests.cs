using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class PointerButtonQueueTests
{
    /// <summary>
    /// Presses (L+) and releases (L-) of the left, right and middle buttons, with "|" where a frame is read in between;
    /// then each frame read until nothing is left, as "+pressed -released =held".
    /// </summary>
    [Theory]
    [InlineData("L+ L-", "+L -L =")]
    [InlineData("L+ L- L+ L-", "+L -L = | +L -L =")]
    [InlineData("L+ | L- L+", "+L - =L | + -L = | +L - =L")]
    [InlineData("L+ R+ L- R-", "+LR -LR =")]
    [InlineData("L+ L- R+ L+ L-", "+LR -L =R | +L -L =R")]
    [InlineData("L+ L+ L-", "+L -L =")]
    [InlineData("L- M+", "+M - =M")]
    public void Each_frame_takes_the_presses_and_releases_it_can_tell_apart_and_keeps_the_rest_in_order(string events, string expected)
    {
        var queue = new PointerButtonQueue();
        var frames = new List<string>();
        foreach (var token in events.Split(' '))
        {
            if (token == "|")
            {
                frames.Add(Take(queue));
                continue;
            }

            var button = token[0] switch { 'L' => PointerButton.Left, 'R' => PointerButton.Right, _ => PointerButton.Middle };
            if (token[1] == '+')
                queue.Press(button);
            else
                queue.Release(button);
        }

        // Then frames until one has nothing new.
        for (var frame = Take(queue); !frame.StartsWith("+ - ", StringComparison.Ordinal); frame = Take(queue))
            frames.Add(frame);

        Assert.Equal(expected, string.Join(" | ", frames));
    }

    private static string Take(PointerButtonQueue queue)
    {
        var snapshot = new InputSnapshot();
        queue.TakeFrame(ref snapshot);
        return $"+{Letters(snapshot.ButtonsPressed)} -{Letters(snapshot.ButtonsReleased)} ={Letters(snapshot.ButtonsDown)}";
    }

    private static string Letters(int bits) =>
        ((bits & 1) != 0 ? "L" : "") + ((bits & 2) != 0 ? "R" : "") + ((bits & 4) != 0 ? "M" : "");
}
