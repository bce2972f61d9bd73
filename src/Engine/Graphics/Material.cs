using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// How a quad's texels become colour: a <see cref="MaterialKind"/> plus named properties (floats, colours,
/// vectors, textures) and keywords. A material is shared by reference: every image that holds it changes with it;
/// copy it (<see cref="Material(Material)"/>) to change one image alone. <see cref="Version"/> tells backends
/// when to re-send the properties.
/// </summary>
/// <summary>A named float or four-number property of a material; shaders see a float as a float uniform, the rest as vec4.</summary>
public readonly record struct MaterialVector(string Name, Vector4 Value, bool IsFloat);

public sealed class Material
{
    private readonly List<MaterialVector> _vectors = [];
    private readonly List<(string Name, Texture? Value)> _textures = [];
    private readonly List<string> _keywords = [];

    public const string MainTextureProperty = "_MainTex";

    public const string ColorProperty = "_Color";

    public Material(MaterialKind kind, string name = "")
    {
        Kind = kind;
        Name = name == "" ? kind.Name : name;
    }

    /// <summary>A copy with the same kind, properties and keywords, changed independently from then on.</summary>
    public Material(Material source)
    {
        Kind = source.Kind;
        Name = source.Name;
        BlendMode = source.BlendMode;
        _vectors.AddRange(source._vectors);
        _textures.AddRange(source._textures);
        _keywords.AddRange(source._keywords);
    }

    public MaterialKind Kind { get; }

    public string Name { get; set; }

    /// <summary>How the shaded colour meets the target; quads of different blend modes never share a batch, as their materials differ.</summary>
    public BlendMode BlendMode { get; set; }

    public int Version { get; private set; }

    /// <summary>Every float, colour and vector property (floats in X, colours as R, G, B, A).</summary>
    public IReadOnlyList<MaterialVector> VectorProperties => _vectors;

    public IReadOnlyList<(string Name, Texture? Value)> TextureProperties => _textures;

    public IReadOnlyList<string> Keywords => _keywords;

    public void SetFloat(string name, float value) => Set(name, new Vector4(value, 0f, 0f, 0f), isFloat: true);

    public float GetFloat(string name) => GetVector(name).X;

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>Zero when the property was never set.</summary>
    public Vector4 GetVector(string name)
    {
        var i = IndexOf(_vectors, name);
        return i < 0 ? Vector4.Zero : _vectors[i].Value;
    }

    public void SetVector(string name, Vector4 value) => Set(name, value, isFloat: false);

    private void Set(string name, Vector4 value, bool isFloat)
    {
        var i = IndexOf(_vectors, name);
        var entry = new MaterialVector(name, value, isFloat);
        if (i < 0)
            _vectors.Add(entry);
        else if (_vectors[i] == entry)
            return;
        else
            _vectors[i] = entry;
        Version++;
    }

    public Texture? GetTexture(string name)
    {
        var i = IndexOf(_textures, name);
        return i < 0 ? null : _textures[i].Value;
    }

    public void SetTexture(string name, Texture? value)
    {
        var i = IndexOf(_textures, name);
        if (i < 0)
            _textures.Add((name, value));
        else
            _textures[i] = (name, value);
        Version++;
    }

    /// <summary>The texture property "_MainTex": the picture a mesh renderer draws with.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>The colour property "_Color", white while it was never set.</summary>
    public Color Color
    {
        get => HasProperty(ColorProperty) ? GetColor(ColorProperty) : Color.White;
        set => SetColor(ColorProperty, value);
    }

    public bool HasProperty(string name) => IndexOf(_vectors, name) >= 0 || IndexOf(_textures, name) >= 0;

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Contains(keyword))
            return;
        _keywords.Add(keyword);
        Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
            Version++;
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public override string ToString() => $"{Name} ({Kind.Name})";

    private static int IndexOf(List<MaterialVector> list, string name) => IndexOf(list, name, static v => v.Name);

    private static int IndexOf(List<(string Name, Texture? Value)> list, string name) => IndexOf(list, name, static t => t.Name);

    private static int IndexOf<T>(List<T> list, string name, Func<T, string> nameOf)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (nameOf(list[i]) == name)
                return i;
        }

        return -1;
    }
}
