/*
 * Exercises the garden's save file against a bare tree of three spots and three hand-made table
 * rows, with no panel open. Fresh builds the records from the tree and the rows, Loaded does the
 * same and then lays the file over them, and Describe flattens each record to a line so that whole
 * maps can be compared. A test puts the file in place, through FlowerFairyFile.Save or by hand,
 * before it calls Loaded. xUnit creates a new instance per test, so each has its own host, which
 * Dispose releases.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Data;
using Game.Fairies;
using TestSupport;

namespace Game.Tests.Fairies;

public sealed class FlowerFairyFileTests : IDisposable
{
    private readonly TestHost _test = GameTestHost.Create();
    private readonly GameObject _root;
    private readonly List<FlowerFairyTemplate> _rows;

    public FlowerFairyFileTests()
    {
        _root = new GameObject(_test.Host, "FlowerFairyRoot");
        _rows = [];
        for (var i = 0; i < 3; i++)
        {
            // The spot carries the row's ElementName, which is how a row finds its object. The key
            // is deliberately different, so a mix-up of the two would show.
            _ = new GameObject(_test.Host, "FlowerFairy_" + i, _root);
            _rows.Add(new FlowerFairyTemplate { key = "fairy_" + i, ElementName = "FlowerFairy_" + i });
        }
    }

    private string FilePath => Path.Combine(_test.DataFolder, "FlowerFairy.txt");

    /// <summary>
    /// Gives new records on each call, but over the same root and rows, which lets the round trip
    /// compare templates and spots by reference.
    /// </summary>
    private OrderedDictionary<string, FlowerFairyInfo> Fresh() => FlowerFairyFile.Build(_root, _rows);

    private OrderedDictionary<string, FlowerFairyInfo> Loaded()
    {
        var map = Fresh();
        FlowerFairyFile.Load(map);
        return map;
    }

    [Fact]
    public void The_file_holds_six_keys_per_fairy_in_table_order_and_reads_back_the_same_records()
    {
        var map = Fresh();
        map["FlowerFairy_0"].state = 2;
        map["FlowerFairy_0"].constellation = "constellation_4";
        map["FlowerFairy_0"].check = true;
        // The repeated wing_1 shows that the list keeps both duplicates and order through the
        // file.
        map["FlowerFairy_0"].unLockPropList = ["wing_1", "ear_2", "wing_1"];
        map["FlowerFairy_0"].unLockPropCheckCount = 1;
        map["FlowerFairy_1"].state = 1;
        map["FlowerFairy_1"].constellation = "constellation_0";

        FlowerFairyFile.Save(map);

        var written = JsonNode.Parse(File.ReadAllText(FilePath))!["FlowerFairyArray"]!.AsArray();
        Assert.Equal(["FlowerFairy_0", "FlowerFairy_1", "FlowerFairy_2"], written.Select(r => (string)r!["ElementName"]!));
        // Compares the sequence of the keys as well as their names, so reordering the written
        // fields fails here.
        Assert.Equal(["ElementName", "State", "Constellation", "Check", "PropCheckCount", "PropArray"], written[0]!.AsObject().Select(p => p.Key));
        Assert.Equal("""[{"PropName":"wing_1"},{"PropName":"ear_2"},{"PropName":"wing_1"}]""", written[0]!["PropArray"]!.ToJsonString());
        // A fairy nobody has touched still gets a full row, with an empty string for her
        // constellation and an empty array for her props.
        Assert.Equal("""{"ElementName":"FlowerFairy_2","State":0,"Constellation":"","Check":false,"PropCheckCount":0,"PropArray":[]}""", written[2]!.ToJsonString());

        var back = Loaded();
        Assert.Equal(Describe(map), Describe(back));
        Assert.Same(_rows[1], back["FlowerFairy_1"].flowerFairyTemplate);
        Assert.Same(_root.Find("FlowerFairy_1"), back["FlowerFairy_1"].flowerFairyObj);
    }

    // Rows out of table order, a repeated row (the later wins), a row for no fairy, fields of the wrong type and a
    // state no garden writes: the known rows apply, everything else keeps the fresh value.
    [Fact]
    public void Rows_apply_by_name_in_file_order_and_bad_rows_or_fields_are_skipped()
    {
        File.WriteAllText(FilePath, """
            {"FlowerFairyArray": [
              {"ElementName": "FlowerFairy_2", "State": 1, "Constellation": "c_1", "Check": false, "PropCheckCount": 0, "PropArray": []},
              {"ElementName": "Gone", "State": 2, "Constellation": "c_9", "Check": true, "PropCheckCount": 0, "PropArray": []},
              {"ElementName": "FlowerFairy_0", "State": 2, "Constellation": "c_2", "Check": true, "PropCheckCount": 1, "PropArray": [{"PropName": "a"}]},
              {"ElementName": "FlowerFairy_0", "State": 2, "Constellation": "c_3", "Check": true, "PropCheckCount": 2, "PropArray": [{"PropName": "a"}, {"PropName": "b"}, {"Other": 1}]},
              {"ElementName": "FlowerFairy_1", "State": 7, "Constellation": 5, "Check": "yes", "PropCheckCount": "x", "PropArray": {}},
              42
            ]}
            """);

        var map = Loaded();

        // FlowerFairy_0 takes her second row, and the prop entry without a PropName is dropped,
        // leaving a,b. FlowerFairy_1 ends with state 2 from the 7 in the file, while her wrongly
        // typed fields stay empty, False and 0. The double space is the empty constellation.
        Assert.Equal(
            ["FlowerFairy_0 2 c_3 True 2 a,b", "FlowerFairy_1 2  False 0 ", "FlowerFairy_2 1 c_1 False 0 "],
            Describe(map));
        Assert.Empty(_test.Warnings);
    }

    /// <summary>
    /// Three ways to fail: text that does not parse, an object without the expected array, and a
    /// root that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"Fairies": []}""")]
    [InlineData("""[1, 2]""")]
    public void A_file_that_cannot_be_read_is_moved_aside_with_one_warning_and_the_garden_starts_fresh(string content)
    {
        File.WriteAllText(FilePath, content);

        var map = Loaded();

        Assert.All(map.Values, info => Assert.Equal(0, info.state));
        Assert.False(File.Exists(FilePath));
        // The end of the new name varies, so the file is found by pattern. Its content must
        // survive unchanged, for the old garden is kept and not deleted.
        var aside = Assert.Single(Directory.GetFiles(_test.DataFolder, "FlowerFairy.txt.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(_test.Warnings);
    }

    [Fact]
    public void No_file_gives_fresh_records_and_a_fairy_without_her_spot_is_left_out_with_a_warning()
    {
        // No object called Nowhere stands under the root, so Build has no spot to give this row.
        _rows.Add(new FlowerFairyTemplate { key = "fairy_x", ElementName = "Nowhere" });

        var map = Loaded();

        Assert.Equal(["FlowerFairy_0 0  False 0 ", "FlowerFairy_1 0  False 0 ", "FlowerFairy_2 0  False 0 "], Describe(map));
        // Single also proves that the missing file itself raises no warning; the only one is about
        // the row and names its key.
        Assert.Contains("fairy_x", Assert.Single(_test.Warnings).Message, StringComparison.Ordinal);
    }

    // state, check, revealed count, props won -> locked, waiting, awake, red tip
    [Theory]
    [InlineData(0, false, 0, "", true, false, false, false)]
    [InlineData(1, false, 0, "", false, true, false, false)]
    [InlineData(2, false, 0, "", false, false, true, true)]
    [InlineData(2, true, 0, "", false, false, true, false)]
    [InlineData(2, true, 0, "a", false, false, true, true)]
    [InlineData(2, true, 1, "a", false, false, true, false)]
    [InlineData(2, true, 1, "a,a,a", false, false, true, false)]
    [InlineData(2, true, 1, "a,b,a", false, false, true, true)]
    [InlineData(1, false, 0, "a", false, true, false, false)]
    public void The_predicates_of_a_record(int state, bool check, int revealed, string props, bool locked, bool waiting, bool awake, bool redTip)
    {
        // The red tip needs an awake fairy. It shows while check is false, or when she has more
        // different props than were revealed: with one revealed, a,a,a counts as one and stays
        // quiet, while a,b,a counts as two and shows it. RemoveEmptyEntries turns the empty props
        // text into an empty list.
        var info = new FlowerFairyInfo(_root, _rows[0])
        {
            state = state, check = check, unLockPropCheckCount = revealed,
            unLockPropList = [.. props.Split(',', StringSplitOptions.RemoveEmptyEntries)],
        };

        Assert.Equal((locked, waiting, awake, redTip), (info.IsLocked, info.IsWaiting, info.IsAwake, info.NeedsRedTip));
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Booleans print as True and False here, unlike the lower case of the JSON, and a record
    /// without props ends in a space, which the expected texts must include.
    /// </summary>
    private static List<string> Describe(OrderedDictionary<string, FlowerFairyInfo> map) =>
        [.. map.Select(p => $"{p.Key} {p.Value.state} {p.Value.constellation} {p.Value.check} {p.Value.unLockPropCheckCount} {string.Join(",", p.Value.unLockPropList)}")];
}
