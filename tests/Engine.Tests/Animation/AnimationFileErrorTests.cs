/*
 * Checks how animation controllers and clips written in YAML are read, mainly that a faulty one is
 * refused at a known line for a known reason. Two theory tables pair a YAML text with that line
 * and reason, and the two theories pass them to ContentErrorAssert together with a load that must
 * give null. The remaining test loads a valid controller and checks its parameter defaults. Line
 * numbers count from 1 within the YAML text, so adding a line to a shared snippet shifts the
 * expected numbers.
 */
using Engine.Animation;
using Engine.Tests.Templates;
using TestSupport;

namespace Engine.Tests.Animation;

public sealed class AnimationFileErrorTests
{
    private const string OneState = "layers:\n  - states:\n      - name: A\n";

    // Each file is Animation/Bad.controller.yaml; the line is where the error is reported. The defaults, the repeated
    // names and the repeated key were read silently before (as 0, false, the first or the last).
    public static TheoryData<string, int, string> BadControllers => new()
    {
        { "parameters:\n  - { name: Speed, type: float, default: abc }\n" + OneState, 2, "'abc' is not a number \\(parameter 'Speed'\\)" },
        { "parameters:\n  - { name: Stage, type: int, default: 2.5 }\n" + OneState, 2, "'2.5' is not a whole number \\(parameter 'Stage'\\)" },
        { "parameters:\n  - { name: On, type: bool, default: yes }\n" + OneState, 2, "'yes' is not true or false" },
        { "parameters:\n  - { name: Go, type: trigger }\n  - { name: Go, type: bool }\n" + OneState, 3, "two parameters are named 'Go'" },
        { "parameters:\n  - { name: Go, type: number }\n" + OneState, 2, "parameter 'Go' has the unknown type 'number'" },
        { "layers:\n  - states:\n      - name: A\n      - name: A\n", 4, "layer 'Base Layer' has two states named 'A'" },
        { "name: One\nname: Two\n" + OneState, 2, "Duplicate key" },
        { "layers:\n  - states:\n      - name: A\n        colour: red\n", 4, "unknown field 'colour' on a state; its fields are Name, Clip, Speed, Transitions" },
        { "layers:\n  - states:\n      - name: A\n        speed: fast\n", 4, "'fast' is not a number" },
        { "layers:\n  - states:\n      - name: A\n        clip: Animation/Missing\n", 3, "state 'A' names the clip 'Animation/Missing', which does not load" },
        { "layers:\n  - defaultState: B\n    states:\n      - name: A\n", 2, "layer 'Base Layer' has no default state 'B'" },
        { "layers:\n  - states:\n      - name: A\n        transitions: [{ to: B }]\n", 4, "a transition goes to the unknown state 'B'" },
        { "layers:\n  - states:\n      - name: A\n        transitions: [{ to: A, conditions: [{ parameter: Go }] }]\n", 4, "tests the unknown parameter 'Go'" },
        { "parameters: [{ name: Go, type: trigger }]\nlayers:\n  - states:\n      - name: A\n        transitions: [{ to: A, conditions: [{ parameter: Go, mode: when }] }]\n", 5, "the unknown condition mode 'when'" },
        { "layers: []\n", 1, "a controller needs at least one layer" },
        { "layers:\n  - name: Base Layer\n    states: []\n", 2, "layer 'Base Layer' has no states" },
    };

    // Each file is Animation/Bad.clip.yaml. The malformed colour and the empty names in a path were read silently
    // before (as a resource path, and as a path that binds to nothing).
    public static TheoryData<string, int, string> BadClips => new()
    {
        { Track("Image.color", "[{ time: 0, value: \"#GG0000\" }]"), 5, "'#GG0000' is not a colour" },
        { Track("Image.color.a", "[{ time: 0, value: 1 }]", path: "Frame//Bg"), 2, "'Frame//Bg' is not an object path" },
        { Track("color", "[{ time: 0, value: 1 }]"), 2, "the property must be 'Component.member'" },
        { Track("Image.color.a", "[]"), 2, "has no keys" },
        { Track("Image.sprite", "[{ time: 0, value: UI/a }, { time: 1, value: 1 }]"), 2, "mixes resource paths and numbers" },
        { Track("Transform.localPosition", "[{ time: 0, value: [0, 0] }, { time: 1, value: [0, 0, 0] }]"), 2, "the keys of track 'Frame' Transform.localPosition have different sizes" },
        { Track("Transform.localPosition", "[{ time: 0, value: [0, x] }]"), 5, "'x' is not a number" },
        { Track("Image.color.a", "[{ time: 0 }]"), 5, "has a key without a value" },
        { Track("Image.color.a", "[{ time: soon, value: 1 }]"), 5, "'soon' is not a number" },
        { Track("Image.color.a", "[{ time: 0, value: 1 }]", interpolation: "Linear"), 4, "unknown interpolation 'Linear' \\(linear, constant\\)" },
        { "lenght: 1\n", 1, "unknown field 'lenght' on a clip" },
        { "- length: 1\n", 1, "a clip is written as a mapping of its fields" },
        { "loop: yes\n", 1, "'yes' is not true or false" },
        { "events:\n  - { time: 0.5 }\n", 2, "an event at 0.5 s names no function" },
        { "events:\n  - { time: 0, function: OnStage, int: 2, string: two }\n", 2, "event 'OnStage' has more than one argument" },
        { "events:\n  - { time: 0, function: OnStage, int: two }\n", 2, "'two' is not a whole number" },
    };

    /// <summary>
    /// The callback loads the same path that the bad text is stored under, and null there means a
    /// fault rejects the whole controller instead of yielding a partly read one. Parentheses in the
    /// reasons are escaped because the reason is written as a pattern.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadControllers))]
    public void A_bad_controller_is_refused_with_its_file_and_line(string yaml, int line, string reason) =>
        ContentErrorAssert.Refused("Animation/Bad.controller.yaml", yaml, line, reason, t => Assert.Null(t.Host.Resources.Load<AnimatorController>("Animation/Bad")));

    /// <summary>
    /// Same check for clips: one bad key, track or event is enough to make the load of the whole
    /// clip return null.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadClips))]
    public void A_bad_clip_is_refused_with_its_file_and_line(string yaml, int line, string reason) =>
        ContentErrorAssert.Refused("Animation/Bad.clip.yaml", yaml, line, reason, t => Assert.Null(t.Host.Resources.Load<AnimationClip>("Animation/Bad")));

    /// <summary>
    /// The valid counterpart of the bad defaults above: a capitalised True is accepted where yes is
    /// refused, and a trigger needs no default.
    /// </summary>
    [Fact]
    public void Parameter_defaults_are_read_as_their_type_writes_them()
    {
        using var content = new TempContent(("Animation/Params.controller.yaml", """
            parameters:
              - { name: Speed, type: float, default: 2.5 }
              - { name: Stage, type: int, default: -3 }
              - { name: On, type: bool, default: True }
              - { name: Off, type: bool, default: false }
              - { name: Go, type: trigger }
            layers:
              - states:
                  - name: A
            """));
        // Declared after the temporary content, so it is disposed first and the host is gone
        // before the folder it reads from.
        using var t = new TestHost(contentFolder: content.Folder);

        var parameters = t.Host.Resources.Load<AnimatorController>("Animation/Params")!.Parameters;

        // A numeric default is readable in both number forms: 2.5 gives the float 2.5 and the int
        // 2, and -3 gives -3 in both. A bool default sets the bool value alone, leaving the
        // numbers at 0, and a trigger without a default has 0, 0 and false.
        Assert.Equal(
            [("Speed", 2.5f, 2, false), ("Stage", -3f, -3, false), ("On", 0f, 0, true), ("Off", 0f, 0, false), ("Go", 0f, 0, false)],
            parameters.Select(p => (p.Name, p.DefaultFloat, p.DefaultInt, p.DefaultBool)));
    }

    private static string Track(string property, string keys, string path = "Frame", string interpolation = "linear") =>
        $"tracks:\n  - path: {path}\n    property: {property}\n    interpolation: {interpolation}\n    keys: {keys}\n";
}
