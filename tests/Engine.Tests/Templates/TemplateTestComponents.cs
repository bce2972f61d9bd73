using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using Engine.Templates;

namespace Engine.Tests.Templates;

/// <summary>Points at other objects and components of its tree.</summary>
public sealed class Holder : Behaviour
{
    public GameObject? target;
    public Transform? targetTransform;
    public Probe? probe;
    public GameObject? other;
    public List<GameObject> items = [];
    public GameObject?[] array = [];
}

public sealed class Probe : Behaviour
{
    public string label = "";
    public int count;
    public List<int> numbers = [];
}

/// <summary>Notes what it could see from the top of its hierarchy when its creation hook ran, and logs "created LABEL" so tests see the order.</summary>
public sealed class CreationWitness : Behaviour
{
    public string label = "";
    public string? labelSeen;
    public string[] probesSeen = [];
    public string? topSeen;

    protected internal override void OnCreate()
    {
        labelSeen = label;
        probesSeen = GameObject.Root.GetComponentsInChildren<Probe>(includeInactive: true).Select(p => p.label).ToArray();
        topSeen = GameObject.Root.Name;
        Host.Log.Info("created " + label);
    }
}

public enum Mood
{
    Calm,
    Happy,
}

[Flags]
public enum Parts
{
    None = 0,
    Hat = 1,
    Shoes = 2,
}

/// <summary>One field of every kind a template can write.</summary>
public sealed class AllKinds : Behaviour
{
    public bool flag;
    public int whole;
    public long big;
    public byte small;
    public float real;
    public double precise;
    public string? text;
    public string? nothing = "set in code";
    public string? quotedNull;
    public Mood mood;
    public Parts parts;
    public Vector2 v2;
    public Vector3 v3;
    public Vector4 v4;
    public Quaternion turn;
    public Color tint;
    public Color32 tint32;
    public List<int> numbers = [];
    public string[] words = [];
    public TextAsset? note;
    public Template? spawn;
    public Dictionary<string, int> notWritable = [];

    public int Counter { get; set; }
}

/// <summary>Stands in for the UI layer's rectangle transform.</summary>
public sealed class FakeRectTransform : Transform
{
    public TemplateRect Rect { get; set; }
}

public sealed class FakeRectBuilder : IRectTransformBuilder
{
    public Type TransformType => typeof(FakeRectTransform);

    public void Build(GameObject obj, TemplateRect rect) => obj.AddComponent<FakeRectTransform>().Rect = rect;
}

public sealed class RectHolder : Component
{
    public FakeRectTransform? frame;
}

/// <summary>Plain data a template writes as a mapping of its fields.</summary>
public sealed class Tuning
{
    public float speed = 1f;
    public Mood mood = Mood.Happy;
    public Span range;
    public List<Span> spans = [];
    public Probe? probe;
}

public struct Span
{
    public float Min { get; set; }

    public float Max { get; set; }
}

/// <summary>Holds plain data: a class, a struct, a list of them and a nullable number.</summary>
public sealed class DataHolder : Behaviour
{
    public Tuning? tuning;
    public Span span;
    public List<Tuning> tunings = [];
    public int? maybe = 3;
}
