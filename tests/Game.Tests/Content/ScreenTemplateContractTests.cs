using System.Reflection;
using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Shell;
using Game.Tests.Data;

namespace Game.Tests.Content;

/// <summary>
/// A screen reaches its template's children only through its "cc" accessors, so their names are the template's
/// contract: each must find its object (one of that name below the root) and the component it asks for.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class ScreenTemplateContractTests
{
    [Theory]
    [InlineData(typeof(ConfirmTipDialog), "UI/Prefabs/ConfirmTipDialog")]
    [InlineData(typeof(MessageBox), "UI/Prefabs/MessageBox")]
    [InlineData(typeof(MessageAgree), "UI/Prefabs/MessageAgree")]
    [InlineData(typeof(SettingPopupPanel), "UI/Prefabs/SettingPopupPanel")]
    [InlineData(typeof(CheatingBox), "UI/Prefabs/CheatingBox")]
    [InlineData(typeof(Tips), "UI/Prefabs/tips")]
    [InlineData(typeof(TokenBox), "UI/Prefabs/TokenBox")]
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
            Assert.True(CountNamed(root, name) == 1, $"{template} has more than one object named '{name}'.");
        }
    }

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
