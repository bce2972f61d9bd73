namespace Engine.Templates;

/// <summary>
/// Marks a plain class whose public fields templates write as a mapping inside a component's field (a list of
/// spring bones, each naming its bone by path). Every copy gets its own instances; clones copy them member by
/// member, with references into the copied tree pointing at the copies.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateRecordAttribute : Attribute;
