namespace Engine.UI;

/// <summary>
/// A component beside a graphic that changes its quads after the graphic built them (each time they are rebuilt),
/// in the order the components sit on the object.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(QuadStream stream);
}
