using System.Reflection;
using BenchmarkDotNet.Attributes;
using Engine.Bench.Core;
using TestSupport;

namespace Engine.Tests.Core;

/// <summary>
/// A steady frame allocates nothing. Every frame benchmark (a class in the benchmark project whose name ends in
/// "FrameBenchmark") is set up as the benchmark runner would, with the first value of each parameter, and each of
/// its benchmarks is run for a second of frames; a new frame benchmark is covered without being listed here.
/// </summary>
public class SteadyFrameAllocationTests
{
    private const string FrameBenchmarkSuffix = "FrameBenchmark";

    public static TheoryData<string, string> FrameBenchmarks()
    {
        var rows = new TheoryData<string, string>();
        foreach (var type in BenchTypes())
        {
            foreach (var method in type.GetMethods().Where(m => m.IsDefined(typeof(BenchmarkAttribute))))
                rows.Add(type.Name, method.Name);
        }

        return rows;
    }

    [Fact]
    public void The_frame_benchmarks_are_found()
    {
        Assert.Contains(nameof(FrameBenchmark), BenchTypes().Select(t => t.Name));
        Assert.True(BenchTypes().Count() >= 3, "the object, canvas and motion frame benchmarks");
    }

    [Theory]
    [MemberData(nameof(FrameBenchmarks))]
    public void A_steady_frame_of_every_frame_benchmark_allocates_nothing(string benchmark, string frame)
    {
        var type = BenchTypes().Single(t => t.Name == benchmark);
        var instance = Activator.CreateInstance(type)!;
        foreach (var parameter in type.GetProperties().Where(p => p.IsDefined(typeof(ParamsAttribute))))
            parameter.SetValue(instance, parameter.GetCustomAttribute<ParamsAttribute>()!.Values[0]);
        Call<GlobalSetupAttribute>(instance);
        try
        {
            var run = type.GetMethod(frame)!.CreateDelegate<Action>(instance);
            Assert.Equal(0, Allocations.Of(run, times: 60));
        }
        finally
        {
            Call<GlobalCleanupAttribute>(instance);
        }
    }

    private static IEnumerable<Type> BenchTypes() =>
        typeof(FrameBenchmark).Assembly.GetTypes().Where(t => t.IsPublic && t.Name.EndsWith(FrameBenchmarkSuffix, StringComparison.Ordinal));

    private static void Call<T>(object instance) where T : Attribute
    {
        foreach (var method in instance.GetType().GetMethods().Where(m => m.IsDefined(typeof(T))))
            method.Invoke(instance, null);
    }
}
