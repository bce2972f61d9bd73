/*
 * Plays the nursery through NurseryStage and checks what its save file, BabyChild.txt, holds
 * before and after. A test starts with no file or hands the stage one, opens the panel, then
 * compares the records in memory with the text on disk. State 0 is locked, 1 is found but not yet
 * born, and 2 is born. The collection attribute keeps xUnit from running these tests in parallel
 * with others of the same collection.
 */
using Game.Babies;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Babies;

[Collection(TablesCollection.Name)]
public sealed class NurseryRecordsTests
{
    [Fact]
    public void Opening_and_closing_write_nothing_and_the_first_find_writes_every_baby_in_table_order()
    {
        using var s = new NurseryStage();
        var panel = s.Open();
        Assert.Equal("0,0,0,0,0,0", s.States);
        panel.OnClose();
        s.WaitGone(BabyBirthUIPanel.PanelName);
        Assert.Null(s.FileText);

        s.Open();
        s.DrawFather();
        s.Tap(s.State.Manager.GetLoadedUI(FindBabyChildDialog.PanelName)!.GetComponent<FindBabyChildDialog>()!.ccOK!);
        s.Shown<BabyBornDialog>(BabyBornDialog.PanelName);

        Assert.Equal(NurseryStage.FileOf(("BabyChild_0", 1, false), ("BabyChild_1", 0, false), ("BabyChild_2", 0, false), ("BabyChild_3", 0, false), ("BabyChild_4", 0, false), ("BabyChild_5", 0, false)),
            Compact(s.FileText!));
        Assert.Contains("\n", s.FileText);
    }

    // Records are matched by name: order, repeats, unknown names and members of the wrong kind do not spoil the rest.
    [Fact]
    public void A_file_is_matched_by_name_later_elements_win_and_what_it_cannot_use_is_skipped()
    {
        // BabyChild_1 comes twice, so its State ends at 2, not 1. Both values of BabyChild_4 have
        // the wrong kind, which leaves 0 and false. BabyChild_5 shows that members are judged
        // separately: State 7 falls back to 0 while Check stays true. The nameless object and the
        // bare 42 match no record.
        const string file = """
            {"BabyChildArray":[
              {"ElementName":"BabyChild_3","State":2,"Check":true},
              {"ElementName":"NoSuchSlot","State":2,"Check":true},
              {"ElementName":"BabyChild_1","State":1,"Check":false},
              {"ElementName":"BabyChild_1","State":2,"Check":false},
              {"ElementName":"BabyChild_4","State":"born","Check":"yes"},
              {"ElementName":"BabyChild_5","State":7,"Check":true},
              {"State":2},
              42
            ]}
            """;
        using var s = new NurseryStage(file);

        var panel = s.Open();

        Assert.Equal("0,2,0,2,0,0", s.States);
        Assert.Equal([false, false, false, true, false, true], panel.mBabyChildInfoMap.Values.Select(r => r.check));
        panel.SaveBabyChildInfo();
        // Saving writes the panel's records, not the elements that were read, so table order
        // returns, NoSuchSlot is gone and the 7 is stored as 0.
        Assert.Equal(NurseryStage.FileOf(("BabyChild_0", 0, false), ("BabyChild_1", 2, false), ("BabyChild_2", 0, false), ("BabyChild_3", 2, true), ("BabyChild_4", 0, false), ("BabyChild_5", 0, true)),
            Compact(s.FileText!));
    }

    [Fact]
    public void A_file_that_does_not_parse_is_moved_aside_with_one_warning_and_every_baby_starts_locked()
    {
        using var s = new NurseryStage("{\"BabyChildArray\":[{\"ElementName\":");

        s.Open();

        Assert.Equal("0,0,0,0,0,0", s.States);
        Assert.Single(s.State.Test.Warnings, w => w.Message.Contains("BabyChild.txt", StringComparison.Ordinal));
        Assert.False(File.Exists(s.FilePath));
        // One match while the old path is empty means the file was renamed within the data folder,
        // not deleted.
        Assert.Single(Directory.GetFiles(s.State.Test.DataFolder, "BabyChild*"));
    }

    [Fact]
    public void A_save_that_fails_is_logged_and_the_find_still_opens_the_birth_dialog()
    {
        using var s = new NurseryStage();
        Directory.CreateDirectory(s.FilePath); // a folder where the file should go: every write fails
        s.State.Test.ExpectError("could not save");
        s.Open();
        var draw = s.DrawFather();

        s.Tap(draw.ccOK!);

        var born = s.Shown<BabyBornDialog>(BabyBornDialog.PanelName);
        Assert.Same(s.Panel!.mBabyChildInfoMap["BabyChild_0"].babyChildTemplate, born.mBabyChildTemplate);
        // The record moves to 1 in memory although nothing reached the disk.
        Assert.Equal("1,0,0,0,0,0", s.States);
        // Exact equality holds because the stage's clock stands still.
        Assert.Equal(s.Now + 60, GlobalDefinition.babyBornTime);
        Assert.Single(s.State.Test.Errors);
    }

    /// <summary>
    /// Parsing and rewriting drops the whitespace but keeps the order of elements and members, so
    /// comparing the text still checks that order.
    /// </summary>
    private static string Compact(string json) => System.Text.Json.Nodes.JsonNode.Parse(json)!.ToJsonString();
}
