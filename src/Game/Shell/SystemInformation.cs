using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Storage;
using Game.Data;

namespace Game.Shell;

/// <summary>
/// The machine's description that start-up logs and reports: a fixed list of properties that identify no one
/// (operating system, processors, memory, graphics, screen, language). No identifier or user-given name is ever among them.
/// </summary>
public static class SystemInformation
{
    /// <summary>The properties, in a fixed order, as indented JSON text.</summary>
    public static string Describe(EngineHost host)
    {
        var window = host.Backend.Window;
        var info = new JsonObject
        {
            ["operatingSystem"] = RuntimeInformation.OSDescription,
            ["processorCount"] = Environment.ProcessorCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["systemMemorySizeMB"] = (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["graphicsDeviceType"] = host.Backend.HasGpu ? "OpenGL" : "Headless",
            ["screenWidth"] = window.Width.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["screenHeight"] = window.Height.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["systemLanguage"] = SystemLanguage.Current,
        };
        return Json.Write(info);
    }
}
