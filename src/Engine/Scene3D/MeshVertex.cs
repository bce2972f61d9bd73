using System.Numerics;
using Engine.Graphics;

namespace Engine.Scene3D;

/// <summary>A vertex ready to draw: world position, texture coordinate and lit colour.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector2 Uv, Color32 Color);

/// <summary>Consecutive triangles of one texture and blend mode; <see cref="Blended"/> ones test depth but write none.</summary>
public readonly record struct MeshBatch(Texture? Texture, BlendMode BlendMode, bool Blended, int FirstVertex, int VertexCount);
