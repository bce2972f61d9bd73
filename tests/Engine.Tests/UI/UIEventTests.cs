/*
 * Checks that UIEvent calls its listeners in the order they were added, even when one raises the
 * event again from inside its own call.
 */
using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void A_listener_that_raises_the_event_again_leaves_the_outer_call_complete_and_in_order()
    {
        var clicked = new UIEvent<string>();
        var log = new Log();
        var calls = new List<string>();
        clicked.AddListener(v => calls.Add("A " + v));
        clicked.AddListener(v =>
        {
            calls.Add("B " + v);
            // Without this guard the inner call would raise another, and so on without end.
            if (v == "outer")
                clicked.Invoke("inner", log);
        });
        clicked.AddListener(v => calls.Add("C " + v));

        clicked.Invoke("outer", log);

        Assert.Equal(["A outer", "B outer", "A inner", "B inner", "C inner", "C outer"], calls);
    }
}
