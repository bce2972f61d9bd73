/*
 * Drives the privacy consent panel that the splash screen shows in an edition with privacy
 * switched on. ConsentStage runs the splash until the panel is up or, if consent is already
 * stored, until the splash has completed. The tests then tap a button and look at three results:
 * the stored value, the number of completions and the state of the analytics gate. Two stages on
 * one data folder stand for two starts of the game, so the first must be disposed before the
 * second opens.
 */
using Engine.Storage;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;
using Game.Tests.Framework;

namespace Game.Tests.Shell;

[Collection(Data.TablesCollection.Name)]
public sealed class ConsentTests
{
    /// <summary>
    /// Three seconds is enough for either outcome: a waiting panel, or a completed splash without
    /// one. beforeStart lets a test prepare storage before the splash reads it.
    /// </summary>
    private static SplashStage ConsentStage(string? dataFolder = null, Action<ShellFixture>? beforeStart = null)
    {
        var s = new SplashStage(SplashStage.Edition(privacy: true), dataFolder, beforeStart);
        s.Show();
        s.RunTo(3f);
        return s;
    }

    /// <summary>
    /// Reads the database file through a store of its own instead of the game's memory, so it sees
    /// only what was really written. Null means the key is absent, which differs from a stored 0.
    /// </summary>
    private static int? StoredConsent(string dataFolder)
    {
        using var store = KeyValueStore.Open(Path.Combine(dataFolder, "prefs.db"), new Engine.Diagnostics.Log(), new Engine.Time.ManualWallClock(DateTime.UnixEpoch));
        return store.HasKey(GameApplication.ConsentAgreedKey) ? store.GetInt(GameApplication.ConsentAgreedKey) : null;
    }

    [Fact]
    public void Agreeing_stores_1_at_once_goes_on_once_and_the_next_start_shows_no_panel()
    {
        var dataFolder = Directory.CreateTempSubdirectory("consent-").FullName;
        try
        {
            using (var s = ConsentStage(dataFolder))
            {
                var panel = s.Consent!;
                Assert.Equal(GlobalDefinition.GetText("@1114"), panel.ccText_Text!.Value);
                // Waiting must not count as an answer.
                s.Shell.Test.Step(30);
                Assert.Equal(0, s.Completions);

                // The centre is taken before the first tap because that tap destroys the panel.
                // The second tap lands on the same spot and must not complete the splash again.
                var confirm = ((RectTransform)panel.ccconfirm!.Transform).WorldCenter;
                s.Shell.Test.Pointer.TapAt(new(confirm.X, confirm.Y));
                s.Shell.Test.Pointer.TapAt(new(confirm.X, confirm.Y));

                Assert.True(panel.IsDestroyed);
                Assert.Equal(1, s.Completions);
                // The stage is still running here, so the value must have been written at the tap
                // and not at shutdown.
                Assert.Equal(1, StoredConsent(dataFolder));
                Assert.Equal(AnalyticsGateState.Open, s.App.analyticsGate.State);
            }

            using (var next = ConsentStage(dataFolder))
            {
                Assert.Null(next.Consent);
                Assert.Equal(1, next.Completions);
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [Fact]
    public void Refusing_quits_cleanly_stores_nothing_drops_the_held_events_and_the_next_start_asks_again()
    {
        var dataFolder = Directory.CreateTempSubdirectory("consent-").FullName;
        try
        {
            using (var s = ConsentStage(dataFolder))
            {
                s.Shell.Test.Step(30);
                s.Shell.Test.Pointer.Tap(s.Consent!.ccdisagree!);

                Assert.True(s.Shell.Host.HasQuit);
                Assert.Equal(0, s.Completions);
                // Closed rather than still holding, so the events collected before the answer are
                // dropped.
                Assert.Equal(AnalyticsGateState.Closed, s.App.analyticsGate.State);
                Assert.Empty(s.Shell.Test.Errors);
            }

            // Null, not 0: a refusal leaves no trace, and that is why the next start asks again.
            Assert.Null(StoredConsent(dataFolder));
            using var next = ConsentStage(dataFolder);
            Assert.NotNull(next.Consent);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void Only_a_stored_1_counts_as_agreed(int stored, bool panelShown)
    {
        // The value is stored before the splash starts. Other numbers, 2 and -1 included, are
        // treated like no answer, so the test is for equality with 1 and not for non-zero.
        using var s = ConsentStage(beforeStart: _ => Archive.SetInt(GameApplication.ConsentAgreedKey, stored));

        Assert.Equal(panelShown, s.Consent is not null);
        Assert.Equal(panelShown ? 0 : 1, s.Completions);
    }

    // The shipped consent text in every language is taller than its box, so it scrolls.
    [Theory]
    [InlineData("English")]
    [InlineData("French")]
    [InlineData("Japanese")]
    [InlineData("Korean")]
    [InlineData("Russian")]
    [InlineData("Thai")]
    [InlineData("Vietnamese")]
    [InlineData("ChineseSimplified")]
    [InlineData("ChineseTraditional")]
    public void The_content_is_as_tall_as_the_text_plus_100_and_taller_than_the_box(string language)
    {
        var before = SystemLanguage.Current;
        try
        {
            // Set before the stage is built, as the panel takes its text while it is being
            // created. The setting is static, hence the restore in the finally block.
            SystemLanguage.Current = language;
            using var s = ConsentStage();
            var panel = s.Consent!;

            var content = panel.ccContent_RectTransform!;
            var viewport = (RectTransform)panel.ccViewport!.Transform;
            // The extra 100 units are fixed and do not grow with the text: text 900 units high
            // gives content of 1000.
            Assert.Equal(panel.ccText_Text!.PreferredHeight + 100f, content.Rect.Height, 2);
            Assert.Equal(viewport.Rect.Width, content.Rect.Width, 2);
            // Stricter than merely taller: in a box of 400 units the content must exceed 600, so
            // scrolling is clearly needed in each language.
            Assert.True(content.Rect.Height > viewport.Rect.Height * 1.5f, $"{language}: {content.Rect.Height} units of text in a {viewport.Rect.Height} unit box");
        }
        finally
        {
            SystemLanguage.Current = before;
        }
    }
}
