using Engine.Core;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>
/// The phone's native layer as a recorder: every call with its arguments, answers set per method, and the
/// callback messages sent back by name to "__orbapplication__" as the native layer would.
/// </summary>
public sealed class RecordingNativeSide(EngineHost host) : INativeSide
{
    public static readonly object Activity = new();

    public readonly List<string> Calls = [];
    public readonly Dictionary<string, object?> Answers = new() { ["GetAppActivity"] = Activity };

    public bool HasClass(string className) => className == OrbApplicationAndroidImp.sUBridgeAndroidJavaClassName;

    public object? CallStatic(string className, string methodName, params object?[] args)
    {
        Calls.Add(Describe(methodName, args));
        return Answers.GetValueOrDefault(methodName);
    }

    public object? Call(object target, string methodName, params object?[] args)
    {
        Calls.Add("activity." + Describe(methodName, args));
        return Answers.GetValueOrDefault(methodName);
    }

    /// <summary>Sends a callback message by name, with its one text argument.</summary>
    public void Send(string message, string argument = "")
    {
        var target = host.Find(OrbApplication.ObjectName) ?? throw new InvalidOperationException("No facade object.");
        target.BroadcastMessage(message, argument);
    }

    private static string Describe(string methodName, object?[] args) =>
        methodName + "(" + string.Join(", ", args.Select(a => a switch
        {
            null => "null",
            string s => "\"" + s + "\"",
            bool b => b ? "true" : "false",
            long l => l + "L",
            _ => a.ToString(),
        })) + ")";
}
