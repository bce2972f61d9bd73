/*
 * Writes lifecycle hooks as text into a list kept per host, which tests read and clear through
 * JournalOf.
 */
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes each hook it receives into its host's journal as "ObjectName.Hook".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Keyed weakly by host, so tests with their own hosts don't mix entries, and a journal doesn't
    /// keep its host alive.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineHost, List<string>> Journals = new();

    public static List<string> JournalOf(EngineHost host) => Journals.GetOrCreateValue(host);

    /// <summary>
    /// Off by default, so scripts that step frames show no Update entries.
    /// </summary>
    public bool RecordUpdates { get; set; }

    private void Write(string hook) => JournalOf(Host).Add(Name + "." + hook);

    protected internal override void OnCreate() => Write("OnCreate");

    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void OnDisable() => Write("OnDisable");

    protected internal override void Start() => Write("Start");

    protected internal override void Update()
    {
        if (RecordUpdates)
            Write("Update");
    }

    protected internal override void OnDestroy() => Write("OnDestroy");
}
