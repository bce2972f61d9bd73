/*
 * Exercises the coin counter, TokenBox, and the coin flight that ends at it. Create hands out one
 * shared counter, kept in the static TokenBox.instance until its object is destroyed, and the
 * counter follows GlobalDefinition.Coin while it lives. Each test runs on its own StateStage and
 * moves time by explicit steps, so whatever is asserted without a step in between must happen
 * within the call itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Game.Data;
using Game.Framework;

namespace Game.Tests.Data;

[Collection(TablesCollection.Name)]
public sealed class TokenBoxTests
{
    private static Transform Top(StateStage s) => s.Manager.layers[(int)UILayer.Top]!.Transform;

    [Fact]
    public void The_counter_fades_in_on_unscaled_time_and_a_second_create_returns_it_unchanged()
    {
        using var s = new StateStage();
        // With scaled time stopped, a fade that ran on it would stay at 0. The nine steps below
        // add up to 0.15 seconds of unscaled time, within which the fade must finish.
        s.Host.Time.TimeScale = 0f;

        var box = TokenBox.Create(Top(s))!;
        Assert.Equal(0f, box.ccTokenBox_CanvasGroup!.Alpha);
        s.Test.Step(9, 1f / 60f);
        Assert.Equal(1f, box.ccTokenBox_CanvasGroup.Alpha);

        // Asks for a different parent on purpose: the existing counter comes back and stays under
        // the top layer.
        Assert.Same(box, TokenBox.Create(s.Manager.layers[(int)UILayer.Default]!.Transform));
        Assert.Same(Top(s).GameObject, box.GameObject.Parent);
        Assert.Same(box, TokenBox.instance);

        box.Hide();
        s.Test.Step(9, 1f / 60f);
        Assert.Equal(0f, box.ccTokenBox_CanvasGroup.Alpha);
    }

    // Balance, then what the counter shows at once after the change.
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1399, "1.3K")]
    [InlineData(12299, "12.2K")]
    [InlineData(12345, "12.3K")]
    [InlineData(1240000, "1.2M")]
    public void The_counter_shows_every_new_balance_at_once_in_short_form(int balance, string shown)
    {
        // Short forms are cut, not rounded, to one decimal: 12299 is 12.299 thousand and shows
        // 12.2K, where rounding would give 12.3K.
        using var s = new StateStage();
        var box = TokenBox.Create(Top(s))!;
        Assert.Equal(GlobalDefinition.KM(GlobalDefinition.Coin), box.cccoinCount_Text!.Value);

        // No step follows, so setting the balance must itself update the text.
        GlobalDefinition.Coin = balance;

        Assert.Equal(shown, box.cccoinCount_Text.Value);
    }

    [Fact]
    public void A_counter_that_ended_with_its_scene_is_forgotten_and_the_next_create_makes_a_new_one()
    {
        using var s = new StateStage();
        var first = TokenBox.Create(Top(s))!;
        first.GameObject.Destroy();
        s.Test.Step();

        Assert.Null(TokenBox.instance);
        // Changing the balance must not reach for the destroyed counter's text. The new counter
        // then starts from the current balance, including these 10 coins.
        GlobalDefinition.AddCoin(10, "dancing"); // nothing follows the balance any more
        var second = TokenBox.Create(Top(s))!;
        Assert.NotSame(first, second);
        Assert.Equal(GlobalDefinition.KM(GlobalDefinition.Coin), second.cccoinCount_Text!.Value);
    }

    [Fact]
    public void Each_hub_entry_puts_up_one_counter_on_the_top_layer_of_the_hubs_screens()
    {
        using var s = new StateStage();
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        // Waits for both the scene's object and the end of loading before TokenBox.instance is
        // read.
        s.Test.StepUntil(() => s.Host.Find("GameScene") is not null && !SceneSystem.Instance.IsLoading(), "the hub");
        var first = TokenBox.instance!;
        Assert.Same(UIPanelManager.Instance.layers[(int)UILayer.Top], first.GameObject.Parent);

        GameMain.Instance.Translate(GameStateName.Diy, false);
        s.Test.StepUntil(() => s.Host.Find("DiyScene") is not null && !SceneSystem.Instance.IsLoading(), "the DIY scene");
        // The hub's counter ends with its scene; the workshop puts up its own.
        Assert.False(first.IsAlive());
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        s.Test.StepUntil(() => s.Host.Find("GameScene") is not null && !SceneSystem.Instance.IsLoading(), "the hub again");

        Assert.NotSame(first, TokenBox.instance);
        var counters = new List<TokenBox>();
        // Searches the whole host, since the static instance alone would not reveal a leftover
        // second counter.
        s.Host.FindObjectsOfType(counters);
        Assert.Single(counters);
    }

    [Fact]
    public void Without_a_counter_no_coins_fly()
    {
        using var s = new StateStage();

        // The target is a valid transform, so it is the missing counter alone that stops the
        // flight and its sounds.
        GlobalDefinition.FlyCoinFromTo(Vector3.Zero, Top(s));
        s.Test.Step();

        Assert.Empty(s.Sounds);
        Assert.Empty(Flights(s));
    }

    [Fact]
    public void Coins_fly_from_the_start_to_the_counters_icon_with_three_coin_sounds_and_are_gone_after_two_seconds()
    {
        using var s = new StateStage();
        var box = TokenBox.Create(Top(s))!;
        s.Test.Step();
        var goal = box.cccoinIconTransform.Position;
        var start = new Vector3(s.Test.Backend.Window.Width / 2f, s.Test.Backend.Window.Height / 3f, 0f);
        var balance = GlobalDefinition.Coin;

        GlobalDefinition.FlyCoinFromTo(start, box.cccoinIconTransform);
        // All three sounds are requested within the call, before any step, while a single particle
        // system carries the coins.
        Assert.Equal(["2003", "2003", "2003"], s.Sounds);
        var system = Flights(s).Single();
        s.Test.Step(3);
        var early = MeanDistance(system, goal);
        s.Test.Step(57);
        var late = MeanDistance(system, goal);

        Assert.True(system.ParticleCount > 0);
        Assert.True(late < early * 0.5f, $"the coins should gather at the icon: {early} then {late} pixels away");
        // The flight is only for show; paying out coins is a separate matter for the caller.
        Assert.Equal(balance, GlobalDefinition.Coin);
        // The steps now total 3 + 57 + 61 = 121, which at 60 a second is just over two seconds.
        s.Test.Step(61);
        Assert.Empty(Flights(s));
    }

    /// <summary>
    /// Filters by object name so that other particle systems on the stage don't count as flights.
    /// </summary>
    private static List<ParticleSystem> Flights(StateStage s)
    {
        var found = new List<ParticleSystem>();
        s.Host.FindObjectsOfType(found);
        return [.. found.Where(p => p.GameObject.Name == "gold")];
    }

    /// <summary>
    /// Averages the on-screen distance in X and Y, leaving depth out. Needs at least one live
    /// particle, since Average throws on an empty sequence.
    /// </summary>
    private static float MeanDistance(ParticleSystem system, Vector3 goal)
    {
        var particles = new Particle[system.ParticleCount];
        // GetParticles returns how many entries it filled, and only those are averaged.
        var count = system.GetParticles(particles);
        return particles.Take(count).Average(p => Vector2.Distance(new Vector2(system.WorldPosition(p).X, system.WorldPosition(p).Y), new Vector2(goal.X, goal.Y)));
    }
}
