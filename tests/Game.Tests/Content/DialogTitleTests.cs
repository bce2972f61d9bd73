using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;
using Game.Tests.Framework;

namespace Game.Tests.Content;

/// <summary>Every dialog title, in every string table, is drawn whole on one line inside its ribbon.</summary>
[Collection(TablesCollection.Name)]
public sealed class DialogTitleTests
{
    /// <summary>One language per string table.</summary>
    private static readonly string[] Languages = ["English", "French", "Japanese", "Korean", "Russian", "Thai", "Vietnamese", "Chinese", "ChineseTraditional"];

    /// <summary>The title keys the game opens each dialog with.</summary>
    private static readonly (string Dialog, string[] TitleKeys)[] Titles =
    [
        ("ConfirmTipDialog", ["@3001", "@3057"]),
    ];

    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var (dialog, keys) in Titles)
        {
            foreach (var key in keys)
            {
                foreach (var language in Languages)
                    cases.Add(dialog, key, language);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_title_is_drawn_whole_on_one_line_inside_its_box(string dialog, string key, string language)
    {
        var before = SystemLanguage.Current;
        SystemLanguage.Current = language;
        try
        {
            using var s = ScreenStage.WithGameContent();
            var panel = s.Manager.ShowUIPanel(dialog, key, "@4023", 2)!;
            s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Shown, "the dialog to pop in");
            var title = OrbUtils.FindObjectByNameInAllChildren(panel.GameObject, "Title")!.GetComponent<Text>()!;
            _ = title.Mesh;
            var mesh = title.TextMesh;
            var shown = title.Value;

            Assert.Equal(StringTemplate.Tem(key)!.text, shown);
            Assert.True(mesh.LineCount == 1, $"'{shown}' takes {mesh.LineCount} lines.");
            var lastLetter = shown.TrimEnd().Length - 1;
            Assert.True(mesh.QuadSourceIndices.Max() >= lastLetter - 1, $"'{shown}' is cut after character {mesh.QuadSourceIndices.Max()}.");
            // The letters' advances fit the title's box; their ink (the hook of an f, a Vietnamese accent) may reach a
            // little past it, but not past the ribbon the box is centred in.
            var box = title.RectTransform.Rect;
            var ribbon = ((RectTransform)title.Transform.Parent!).Rect;
            var margin = (ribbon.Width - box.Width) / 2f;
            for (var q = 0; q < mesh.QuadCount; q++)
            {
                var x = mesh[q * 4].Position.X;
                var right = mesh[q * 4 + 1].Position.X;
                Assert.True(x >= box.X - margin && right <= box.XMax + margin, $"'{shown}' runs out of its {ribbon.Width}-unit ribbon: a letter spans {x}..{right}.");
            }
        }
        finally
        {
            SystemLanguage.Current = before;
        }
    }
}
