/*
 * Connects animation tracks to live objects in two stages. Bind resolves a track's path, component
 * and member into either a ValueSlot for numbers or a setter with preloaded resources, and reports
 * a failed lookup through its out text and a null result. Apply then picks its route by whether a
 * slot exists: numbers are sampled, blended with what the member holds and written, while
 * references switch at half weight. The target is held directly, so a later change of hierarchy is
 * not noticed until Bind runs again.
 */
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A track tied to the member it writes on one animator's hierarchy. Made when the animator is enabled:
/// the descendant, component and member are looked up once, so a frame only samples and writes.
/// </summary>
internal sealed class BoundTrack
{
    private readonly AnimationTrack _track;
    /// <summary>
    /// Set for number tracks and null for reference tracks; the three fields below are filled
    /// exactly when this is null, which lets Apply use them without checks.
    /// </summary>
    private readonly ValueSlot? _slot;
    private readonly object? _owner;
    private readonly Action<object, object?>? _setReference;
    private readonly object?[]? _references;

    private BoundTrack(AnimationTrack track, ValueSlot slot)
    {
        _track = track;
        _slot = slot;
    }

    private BoundTrack(AnimationTrack track, object owner, Action<object, object?> setReference, object?[] references)
    {
        _track = track;
        _owner = owner;
        _setReference = setReference;
        _references = references;
    }

    /// <summary>Writes the track's value at <paramref name="clipSeconds"/>, mixed with the current value by <paramref name="weight"/>.</summary>
    public void Apply(float clipSeconds, float weight)
    {
        if (_slot is null)
        {
            // References cannot be mixed, so a fade switches them at its midpoint: weight 0.4
            // leaves the member alone, 0.5 writes the key's resource.
            if (weight >= 0.5f)
                _setReference!(_owner!, _references![_track.KeyAt(clipSeconds)]);
            return;
        }

        var width = _slot.Width;
        Span<float> value = stackalloc float[ValueSlot.MaxWidth];
        _track.Sample(clipSeconds, value);
        if (weight < 1f)
        {
            if (_slot.IsDiscrete)
            {
                if (weight < 0.5f)
                    return;
            }
            else
            {
                Span<float> current = stackalloc float[ValueSlot.MaxWidth];
                _slot.Read(current);
                // The base is whatever the member holds now, including a write made earlier in the
                // frame, so the order of Apply calls affects the result. Current 2, sampled 6 and
                // weight 0.25 give 3.
                for (var i = 0; i < width; i++)
                    value[i] = current[i] + (value[i] - current[i]) * weight;
            }
        }

        _slot.Write(value[..width]);
    }

    /// <summary>Ties <paramref name="track"/> to the hierarchy under <paramref name="root"/>; null (and why) when it names nothing there.</summary>
    public static BoundTrack? Bind(AnimationTrack track, GameObject root, out string? problem)
    {
        problem = null;
        var target = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (target is null)
        {
            problem = $"no descendant '{track.Path}'";
            return null;
        }

        var parts = track.MemberPath.Split('.');
        if (track.ComponentName == nameof(GameObject))
        {
            if (parts is ["active"] && track.Width == 1)
                return new BoundTrack(track, new ValueSlot.ActiveFlag(target));
            problem = "a GameObject track can only key 'active'";
            return null;
        }

        var component = FindComponent(target, track.ComponentName);
        if (component is null)
        {
            problem = $"no {track.ComponentName} on '{target.Name}'";
            return null;
        }

        // Searches the runtime type, so a member added by a derived component can be keyed even
        // when the track names its base type.
        var member = MemberAccessors.Find(component.GetType(), parts[0]);
        if (member is null || parts.Length > 2)
        {
            problem = $"{component.GetType().Name} has no writable member '{track.MemberPath}'";
            return null;
        }

        if (track.References is not null)
            return BindReferences(track, component, member, target.Host, out problem);

        var slot = ValueSlot.For(component, member);
        if (slot is not null && parts.Length == 2)
            slot = ValueSlot.Channel(slot, parts[1]);
        // Also catches an unknown channel, for which Channel returns null. The track must supply
        // exactly the floats the slot writes: a Vector3 member needs width 3, while one channel of
        // it needs width 1.
        if (slot is null || slot.Width != track.Width)
        {
            problem = $"'{track.MemberPath}' of {component.GetType().Name} does not take {track.Width} number(s) per key";
            return null;
        }

        return new BoundTrack(track, slot);
    }

    private static BoundTrack? BindReferences(AnimationTrack track, Component component, MemberInfo member, EngineHost host, out string? problem)
    {
        problem = null;
        var type = MemberAccessors.ValueType(member);
        if (type.IsValueType || type == typeof(string))
        {
            problem = $"'{track.MemberPath}' of {component.GetType().Name} does not hold a resource";
            return null;
        }

        var references = new object?[track.References!.Length];
        // Loaded here, once per entry, so Apply only has to index the array with KeyAt's result.
        for (var i = 0; i < references.Length; i++)
            references[i] = host.Resources.Load(track.References[i], type);
        return new BoundTrack(track, component, MemberAccessors.For<object?>(member).Set, references);
    }

    // Matches the type's name or any base type's, so "Transform" also finds a specialised transform.
    private static Component? FindComponent(GameObject target, string typeName)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            // The walk ends before Component itself, so a track naming just 'Component' binds to
            // nothing; the first live match in list order wins.
            for (var type = components[i].GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            {
                if (type.Name == typeName && !components[i].IsDestroyed)
                    return components[i];
            }
        }

        return null;
    }
}
