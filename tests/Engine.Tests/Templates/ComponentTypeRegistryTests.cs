/*
 * Checks how ComponentTypeRegistry turns a name into a component type once this test assembly has
 * been added. A short name works only when one type bears it, and a full name, with "+" before a
 * nested type, settles a clash.
 */
using Engine.Core;
using Engine.Templates;

namespace Engine.Tests.Templates;

public sealed class ComponentTypeRegistryTests
{
    [Theory]
    [InlineData("Probe", typeof(Probe))]
    [InlineData("Engine.Tests.Templates.Probe", typeof(Probe))]
    [InlineData("Engine.Tests.Templates.ComponentTypeRegistryTests+Left+Twin", typeof(Left.Twin))]
    [InlineData("Twin", null)]
    [InlineData("probe", null)]
    [InlineData("Transform", null)]
    [InlineData("Behaviour", null)]
    public void Short_names_resolve_only_when_unique(string name, Type? expected)
    {
        var registry = new ComponentTypeRegistry();
        registry.Add(typeof(ComponentTypeRegistryTests).Assembly);

        var type = registry.Resolve(name, out var error);

        Assert.Equal(expected, type);
        // Exactly one of the two is set: a type without an error, or an error without a type.
        Assert.Equal(expected is null, error is not null);
        if (name == "Twin")
            Assert.Contains("ambiguous", error);
    }

    /// <summary>
    /// Left and Right each hold a Twin, which gives the short name two candidates. Renaming either
    /// would make "Twin" resolve.
    /// </summary>
    public static class Left
    {
        public sealed class Twin : Component;
    }

    public static class Right
    {
        public sealed class Twin : Component;
    }
}
