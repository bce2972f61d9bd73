/*
 * Checks templates that contain or extend other templates, by instantiating the fixtures and
 * walking the objects that result. The main question is where references lead: those a nested
 * template declares itself follow each copy, while those the outer template adds are looked up
 * from the outer root. Overrides belong to the outer template alone and must not show in other
 * uses of the nested one.
 */
using System.Numerics;
using Engine.Templates;

namespace Engine.Tests.Templates;

public sealed class NestedTemplateTests
{
    [Fact]
    public void A_nested_template_takes_its_overrides_and_keeps_its_own_references()
    {
        using var t = TemplateHosts.WithFixtures();

        var dialog = t.Host.Templates.Instantiate("Prefabs/Dialog")!;

        // Both children come from the button template, Ok with overrides and Button without, so
        // each serves as a check on the other.
        var ok = dialog.Find("Ok")!;
        var plain = dialog.Find("Button")!;
        Assert.Equal(["Title", "Ok", "Button"], Enumerable.Range(0, dialog.ChildCount).Select(i => dialog.GetChild(i).Name));
        Assert.Equal(new Vector3(0, -50, 0), ok.Transform.LocalPosition);

        var okLabel = ok.Find("Label")!.GetComponent<Probe>()!;
        Assert.Equal(("OK", 1), (okLabel.label, okLabel.count));
        Assert.Equal([1, 2], okLabel.numbers);
        Assert.Equal("Button", plain.Find("Label")!.GetComponent<Probe>()!.label);

        // The button's own references point into each copy; the override's reference starts at the dialog's root.
        Assert.Same(ok.Find("Label"), ok.GetComponent<Holder>()!.target);
        Assert.Same(plain.Find("Label"), plain.GetComponent<Holder>()!.target);
        Assert.Same(dialog.Find("Title"), ok.GetComponent<Holder>()!.other);
        // Only Ok was given this reference; a value here would mean the override had leaked into
        // the shared template.
        Assert.Null(plain.GetComponent<Holder>()!.other);
    }

    [Fact]
    public void Overrides_leave_the_nested_template_itself_unchanged()
    {
        using var t = TemplateHosts.WithFixtures();
        // Loads the dialog first, so its overrides are already processed. Had they been written
        // into the button template itself, the label below would read "OK".
        t.Host.Resources.Load<Template>("Prefabs/Dialog");

        var button = t.Host.Templates.Instantiate("Prefabs/Button")!;

        Assert.Equal("Button", button.Find("Label")!.GetComponent<Probe>()!.label);
    }

    [Fact]
    public void Children_of_a_nested_template_go_under_its_copy_after_its_own_and_refer_from_this_files_root()
    {
        using var t = TemplateHosts.WithFixtures();

        var framed = t.Host.Templates.Instantiate("Prefabs/Framed")!;

        var body = framed.Find("Body")!;
        Assert.Equal(["Label", "Extra"], Enumerable.Range(0, body.ChildCount).Select(i => body.GetChild(i).Name));
        var holder = body.Find("Extra")!.GetComponent<Holder>()!;
        // Extra belongs to the outer template, so its paths start at Framed: one leads down to the
        // copy's Label, the other is the root itself.
        Assert.Same(body.Find("Label"), holder.target);
        Assert.Same(framed, holder.other);
        Assert.Same(body.Find("Label"), body.GetComponent<Holder>()!.target);
    }

    [Fact]
    public void A_template_can_be_a_variant_of_another()
    {
        using var t = TemplateHosts.WithFixtures();

        var danger = t.Host.Templates.Instantiate("Prefabs/DangerButton")!;

        // The root bears the variant's own name, although its Label child and the reference to it
        // come from the other template.
        Assert.Equal("DangerButton", danger.Name);
        Assert.Equal(("Danger", 1), (danger.Find("Label")!.GetComponent<Probe>()!.label, danger.Find("Label")!.GetComponent<Probe>()!.count));
        Assert.Same(danger.Find("Label"), danger.GetComponent<Holder>()!.target);
    }
}
