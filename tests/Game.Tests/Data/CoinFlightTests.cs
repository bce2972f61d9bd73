using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Game.Data;

namespace Game.Tests.Data;

public sealed class CoinFlightTests
{
    // The effect's template writes canvas units; under a canvas drawn at half size they become half as many world
    // units, once, however often the flight is started.
    [Fact]
    public void The_flight_turns_its_canvas_units_into_world_units_of_its_canvas_once()
    {
        using var t = GameTestHost.Create();
        var canvas = new GameObject(t.Host, "Canvas");
        canvas.Transform.LocalScale = new Vector3(0.5f);
        var goal = new GameObject(t.Host, "Goal", canvas).Transform;
        var flight = t.Host.Templates.Instantiate(GlobalDefinition.CoinFlightPath, canvas)!;
        var system = flight.GetComponent<ParticleSystem>()!;

        flight.GetComponent<CoinFlight>()!.Launch(new Vector3(10f, 20f, 0f), goal);
        flight.GetComponent<CoinFlight>()!.Launch(new Vector3(10f, 20f, 0f), goal);

        Assert.Equal((22.4f, 28f), (system.Main.StartSize.Min, system.Main.StartSize.Max));
        Assert.Equal((143f, 260f), (system.Main.StartSpeed.Min, system.Main.StartSpeed.Max));
        Assert.Equal(8.4f, system.Shape.Radius, 4);
        Assert.Equal(new Vector3(10f, 20f, 0f), flight.Transform.Position);
        Assert.Equal(Vector3.One, flight.Transform.LossyScale);
        Assert.True(system.IsPlaying);
    }
}
