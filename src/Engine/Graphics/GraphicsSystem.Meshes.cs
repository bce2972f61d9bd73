using Engine.Scene3D;

namespace Engine.Graphics;

// The 3D pass of each camera: its mesh renderers, opaque ones first, built into one list and drawn with depth
// before the camera's canvases and particles.
public sealed partial class GraphicsSystem
{
    private readonly List<Renderer3D> _meshRenderers = [];
    private readonly MeshDrawList _meshList = new();

    /// <summary>Mesh renderers enabled now, in the order they were enabled.</summary>
    public IReadOnlyList<Renderer3D> MeshRenderers => _meshRenderers;

    internal void AddMeshRenderer(Renderer3D renderer)
    {
        if (!_meshRenderers.Contains(renderer))
            _meshRenderers.Add(renderer);
    }

    internal void RemoveMeshRenderer(Renderer3D renderer) => _meshRenderers.Remove(renderer);

    /// <summary>
    /// Fills <paramref name="list"/> with what <paramref name="camera"/> sees of the mesh renderers: those on a layer it
    /// draws, opaque first, then see-through ones, each group in enabling order.
    /// </summary>
    public void BuildMeshList(Camera camera, MeshDrawList list)
    {
        list.Clear();
        for (var pass = 0; pass < 2; pass++)
        {
            var blended = pass == 1;
            for (var i = 0; i < _meshRenderers.Count; i++)
            {
                var renderer = _meshRenderers[i];
                if (renderer.IsBlended == blended && camera.SeesLayer(renderer.GameObject.Layer))
                    renderer.AppendTriangles(list);
            }
        }
    }

    private void ClearViewport(Camera camera)
    {
        if (camera.CoversTarget)
            Renderer.Clear(camera.BackgroundColor);
        else
            Renderer.ClearViewport(camera.PixelRect, camera.BackgroundColor);
    }

    private void DrawMeshes(Camera camera)
    {
        if (_meshRenderers.Count == 0)
            return;
        BuildMeshList(camera, _meshList);
        var viewport = camera.PixelRect;
        if (_meshList.VertexCount > 0 && viewport.Width > 0 && viewport.Height > 0)
            Renderer.DrawMeshes(_meshList, camera.WorldToClip, viewport);
    }
}
