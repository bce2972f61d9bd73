/*
 * Runs the real program as a separate process and judges it by what it leaves behind: the log in
 * its data folder, or its screenshots. Each test works in a temporary data folder that is deleted
 * even when a check fails. The log test cuts the system information out as JSON and compares its
 * member names; the language test compares whole screenshot files byte by byte.
 */
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>The real program started through the application object: its first log lines, and its texts by system language.</summary>
public sealed class StartUpWindowTests
{
    [WindowFact]
    public void The_log_opens_with_the_allow_listed_system_information_and_no_identifier()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("start-up-log-").FullName;
        try
        {
            var file = Path.Combine(dataFolder, "hub.png");
            var result = DesktopProgram.Run("--screenshot", file, "--frames", "60", "--data-dir", dataFolder);
            Assert.True(result.ExitCode == 0, result.ToString());

            var log = File.ReadAllText(Path.Combine(dataFolder, "logs", "game.log"));
            Assert.DoesNotContain("ERROR", log);
            Assert.Contains("the game runs on its local defaults", log);
            // The search includes the opening brace but the skip does not, so the slice starts at
            // the brace.
            var info = log[(log.IndexOf("[SystemInfo:]{", StringComparison.Ordinal) + "[SystemInfo:]".Length)..];
            // Cutting at the first closing brace works only while the object is flat; a nested one
            // would be cut short and fail to parse.
            info = info[..(info.IndexOf('}') + 1)];
            var members = ((System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(info)!).Select(m => m.Key);
            // The comparison is ordered and complete, so a member added, dropped or moved fails
            // here and this list must change with it.
            Assert.Equal(["operatingSystem", "processorCount", "systemMemorySizeMB", "graphicsDeviceType", "screenWidth", "screenHeight", "systemLanguage"], members);
            // As a whole word: a short host name ("vm") also occurs inside ordinary words of the log.
            Assert.DoesNotMatch($@"(?i)\b{System.Text.RegularExpressions.Regex.Escape(Environment.MachineName)}\b", log);
            Assert.DoesNotContain("udid", log, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    // The confirmation dialog's sample text differs between the two Chinese tables.
    [WindowFact]
    public void Traditional_Chinese_by_option_or_by_system_shows_the_traditional_texts()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("chinese-").FullName;
        try
        {
            // The hub opens a due gift by itself, which would cover the dialog.
            DesktopProgram.ClaimTodaysGift(dataFolder);
            // Runs the program once and returns the screenshot's path. Only the language options
            // and environment vary between calls, so a difference in the bytes can be put down to
            // the language. The old file is deleted first, so a picture from an earlier run can't
            // stand in for a missing one.
            string Shot(string name, Action<IDictionary<string, string?>> environment, params string[] language)
            {
                var file = Screenshots.PathOf("window", "start-up-" + name);
                File.Delete(file);
                // One seed for every run: the hub's sparkles are random.
                string[] args = [.. language, "--show", "ConfirmTipDialog", "--seed", "1", "--screenshot", file, "--frames", "150", "--window", "576x960", "--data-dir", dataFolder];
                var result = DesktopProgram.Run(environment, args);
                Assert.True(result.ExitCode == 0, result.ToString());
                return file;
            }

            var traditional = File.ReadAllBytes(Shot("lang-chinesetraditional", static _ => { }, "--lang", "ChineseTraditional"));
            var simplified = File.ReadAllBytes(Shot("lang-chinesesimplified", static _ => { }, "--lang", "ChineseSimplified"));
            // No --lang here, so the language must come from the environment. LC_ALL overrides
            // LANG, so both are set in case the machine already has one.
            var taiwan = File.ReadAllBytes(Shot("system-zh-tw", static e => { e["LANG"] = "zh_TW.UTF-8"; e["LC_ALL"] = "zh_TW.UTF-8"; }));

            // This shows that the dialog tells the two tables apart; without it, the equality
            // below could hold merely because every picture is the same.
            Assert.NotEqual(simplified, traditional);
            Assert.Equal(traditional, taiwan);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
