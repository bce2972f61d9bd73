using System.Reflection;
using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Content;

/// <summary>
/// A screen reaches its template's children only through its "cc" accessors, so their names are the template's
/// contract: each must find its object (one of that name below the root) and the component it asks for.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class ScreenTemplateContractTests
{
    /// <summary>
    /// Every type of the game with a root accessor ("cc" + its own name, the template's root), each with the
    /// template it is made from: its TemplatePath where it names one, else the screen manager's path for its name.
    /// </summary>
    public static TheoryData<Type, string> Screens()
    {
        var rows = new TheoryData<Type, string>();
        foreach (var type in typeof(UIPanel).Assembly.GetTypes().Where(HasRootAccessor).OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            var path = type.GetField("TemplatePath", BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue() as string;
            rows.Add(type, path ?? UIPanelManager.GetUIResPath(type.Name));
        }

        return rows;
    }

    [Fact]
    public void The_screens_are_found_by_themselves()
    {
        var found = Screens().Select(row => (Type)row[0]).ToList();
        Assert.Contains(typeof(ConfirmTipDialog), found);
        Assert.Contains(typeof(Tips), found);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_child_accessor_finds_its_object_and_component_in_the_template(Type screen, string template)
    {
        using var s = Framework.ScreenStage.WithGameContent();
        var root = s.Host.Templates.Instantiate(template)!;
        var component = root.GetComponent(screen) ?? root.AddComponent(screen);

        var accessors = screen.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.Name.StartsWith("cc", StringComparison.Ordinal))
            .ToList();
        Assert.Contains(accessors, p => p.Name == "cc" + screen.Name);
        Assert.Equal(screen.Name, root.Name);
        var missing = accessors.Where(p => p.GetValue(component) is null).Select(p => p.Name).ToList();
        Assert.True(missing.Count == 0, $"{template} lacks what these accessors ask for: {string.Join(", ", missing)}");

        foreach (var accessor in accessors.Where(p => p.PropertyType == typeof(GameObject) && p.Name != "cc" + screen.Name))
        {
            var name = accessor.Name["cc".Length..];
            // The search meets the root's direct children before any deeper object, so a direct child may share its
            // name with objects inside repeated cells (the calendar's backdrop "bg" and each day cell's "bg").
            var direct = ((GameObject)accessor.GetValue(component)!).Parent == root;
            Assert.True(direct || CountNamed(root, name) == 1, $"{template} has more than one object named '{name}'.");
        }
    }

    private static bool HasRootAccessor(Type type) =>
        typeof(Component).IsAssignableFrom(type) && !type.IsAbstract &&
        type.GetProperty("cc" + type.Name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly) is not null;

    private static int CountNamed(GameObject node, string name)
    {
        var count = 0;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            count += (child.Name == name ? 1 : 0) + CountNamed(child, name);
        }

        return count;
    }
}
