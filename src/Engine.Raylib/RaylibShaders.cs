using System.Numerics;
using Engine.Graphics;
using Rl = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;
using RlUniform = Raylib_cs.ShaderUniformDataType;

namespace Engine.RaylibBackend;

/// <summary>
/// Shaders by material kind name. The tinted kind uses Raylib's default shader; the HSV-shift and greyscale kinds
/// are built in; a feature with its own kind registers its fragment shader here under the kind's name. Shaders are
/// compiled on first use; every float and vector property of a material is sent as a uniform of the same name.
/// </summary>
public sealed class RaylibShaders : IDisposable
{
    private readonly Dictionary<string, string> _sources = new(StringComparer.Ordinal)
    {
        [MaterialKind.HsvShift.Name] = RaylibShaderSources.HsvShift,
        [MaterialKind.Greyscale.Name] = RaylibShaderSources.Greyscale,
    };

    private readonly Dictionary<string, RlShader> _compiled = new(StringComparer.Ordinal);
    private readonly Dictionary<(uint Shader, string Uniform), int> _locations = [];

    /// <summary>Adds the GLSL 330 fragment shader of a material kind (inputs fragTexCoord, fragColor; texture0, colDiffuse).</summary>
    public void Register(string kindName, string fragmentSource)
    {
        if (_compiled.Remove(kindName, out var old))
            Rl.UnloadShader(old);
        _sources[kindName] = fragmentSource;
    }

    /// <summary>Starts the material's shader with its properties; false when the default shader serves (nothing to end).</summary>
    internal unsafe bool Begin(Material material)
    {
        var name = material.Kind.Name;
        if (!_sources.TryGetValue(name, out var source))
            return false;
        if (!_compiled.TryGetValue(name, out var shader))
        {
            shader = Rl.LoadShaderFromMemory(null, source);
            if (!Rl.IsShaderValid(shader))
                throw new InvalidOperationException($"The shader of material kind '{name}' did not compile.");
            _compiled[name] = shader;
        }

        Rl.BeginShaderMode(shader);
        var properties = material.VectorProperties;
        for (var i = 0; i < properties.Count; i++)
        {
            var property = properties[i];
            var location = Location(shader, property.Name);
            if (location < 0)
                continue;
            var value = property.Value;
            if (property.IsFloat)
                Rl.SetShaderValue(shader, location, &value.X, RlUniform.Float);
            else
                Rl.SetShaderValue(shader, location, &value, RlUniform.Vec4);
        }

        return true;
    }

    public void Dispose()
    {
        foreach (var shader in _compiled.Values)
            Rl.UnloadShader(shader);
        _compiled.Clear();
    }

    private int Location(RlShader shader, string uniform)
    {
        if (!_locations.TryGetValue((shader.Id, uniform), out var location))
        {
            location = Rl.GetShaderLocation(shader, uniform);
            _locations[(shader.Id, uniform)] = location;
        }

        return location;
    }
}
