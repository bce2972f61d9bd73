using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Engine.Animation;

/// <summary>Strict reading of the animation YAML files: an unknown field is an error naming the file and line.</summary>
internal static class AnimationYaml
{
    public static T Read<T>(string file)
    {
        var deserializer = new DeserializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).Build();
        try
        {
            using var reader = new StreamReader(file);
            return deserializer.Deserialize<T>(reader) ?? throw new InvalidDataException($"{file}: the file is empty.");
        }
        catch (YamlException e)
        {
            var message = e.InnerException is null ? e.Message : $"{e.Message} {e.InnerException.Message}";
            throw new InvalidDataException($"{file}:{e.Start.Line}: {message}", e);
        }
    }
}
