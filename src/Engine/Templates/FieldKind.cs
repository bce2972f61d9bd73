using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Templates;

/// <summary>How a component member's value is written in a template and copied by a clone.</summary>
internal enum FieldKind
{
    /// <summary>Neither written in templates nor copied by clones (delegates, dictionaries, interfaces, object).</summary>
    Unsupported,
    Boolean,
    Integer,
    Real,
    Text,
    Enum,
    Vector2,
    Vector3,
    Vector4,

    /// <summary>Written as Euler degrees [x, y, z].</summary>
    Quaternion,
    Color,
    Color32,

    /// <summary>A GameObject or component of the same tree, written as a path from the root.</summary>
    ObjectReference,

    /// <summary>
    /// Any other class: a resource loaded by path (texture, sprite, text asset, template), or, written as a mapping,
    /// a plain-data object when the class has a public parameterless constructor.
    /// </summary>
    Resource,

    /// <summary>Any other struct: a mapping of its public settable members; copied by value.</summary>
    Data,
    List,
    Array,
}

internal static class FieldKinds
{
    public static FieldKind Of(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Of(underlying);
        if (type == typeof(bool))
            return FieldKind.Boolean;
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(sbyte) ||
            type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(byte))
            return FieldKind.Integer;
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return FieldKind.Real;
        if (type == typeof(string))
            return FieldKind.Text;
        if (type.IsEnum)
            return FieldKind.Enum;
        if (type == typeof(Vector2))
            return FieldKind.Vector2;
        if (type == typeof(Vector3))
            return FieldKind.Vector3;
        if (type == typeof(Vector4))
            return FieldKind.Vector4;
        if (type == typeof(Quaternion))
            return FieldKind.Quaternion;
        if (type == typeof(Color))
            return FieldKind.Color;
        if (type == typeof(Color32))
            return FieldKind.Color32;
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type))
            return FieldKind.ObjectReference;
        if (type.IsArray)
            return type.GetArrayRank() == 1 && Of(type.GetElementType()!) != FieldKind.Unsupported ? FieldKind.Array : FieldKind.Unsupported;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Of(type.GetGenericArguments()[0]) != FieldKind.Unsupported ? FieldKind.List : FieldKind.Unsupported;
        if (type.IsClass && type != typeof(object) && !typeof(Delegate).IsAssignableFrom(type) &&
            !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(EngineObject).IsAssignableFrom(type))
            return FieldKind.Resource;
        if (type.IsValueType && !type.IsPrimitive)
            return FieldKind.Data;
        return FieldKind.Unsupported;
    }

    /// <summary>The element type of a list or array kind.</summary>
    public static Type ElementType(Type collectionType) =>
        collectionType.IsArray ? collectionType.GetElementType()! : collectionType.GetGenericArguments()[0];
}
