namespace Engine.Templates;

/// <summary>
/// The key templates write a public field or property under, in place of its own name: for a member that cannot
/// carry the name templates use (C# forbids a member named like its class, so <c>Text</c>'s string is <c>Value</c>,
/// written <c>text</c>).
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class TemplateNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
