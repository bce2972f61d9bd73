using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Particles;

/// <summary>
/// Turns a renderer's particles into quads of a draw list, in pixels of the target. One per host; it owns the
/// scratch list of quads (cleared for each renderer, so drawing allocates nothing once it has grown) and the
/// additive material; alpha-blended particles use the host's default material.
/// </summary>
internal sealed class ParticleDrawer
{
    private readonly List<ParticleQuad> _quads = new(256);
    private readonly Material _alpha;
    private readonly Material _additive = new(MaterialKind.Tinted, "Particles/Additive") { BlendMode = BlendMode.Additive };

    private ParticleDrawer(EngineHost host) => _alpha = host.Graphics.DefaultMaterial;

    public static ParticleDrawer Of(EngineHost host) => host.Services.GetOrAdd(static h => new ParticleDrawer(h));

    public void Draw(ParticleSystemRenderer renderer, DrawList list, Camera? camera)
    {
        _quads.Clear();
        if (renderer.WriteQuads(_quads) == 0)
            return;
        var toPixels = Camera.WorldToPixels(camera);
        var sprite = renderer.Sprite;
        var texture = sprite?.Texture ?? renderer.Texture;
        var uv = sprite?.Uv ?? new RectF(0f, 0f, 1f, 1f);
        var aspect = sprite is null || sprite.Rect.Width <= 0f ? 1f : sprite.Rect.Height / sprite.Rect.Width;
        var material = renderer.BlendMode == BlendMode.Additive ? _additive : _alpha;
        for (var i = 0; i < _quads.Count; i++)
        {
            var quad = _quads[i];
            // Overlay world units are pixels; a camera maps world units to pixels alike on both axes, a perspective
            // one by the particle's distance (those behind its near plane are not drawn).
            Vector3 centre;
            var pixelsPerUnit = 1f;
            if (camera is { Orthographic: false })
            {
                centre = camera.WorldToScreenPoint(quad.Center);
                if (centre.Z < camera.NearClip)
                    continue;
                pixelsPerUnit = camera.PixelsPerUnitAt(centre.Z);
            }
            else
            {
                centre = Vector3.Transform(quad.Center, toPixels);
                if (camera is not null)
                    pixelsPerUnit = camera.PixelsPerUnitAt(0f);
            }

            var c = new Vector2(centre.X, centre.Y);
            var halfWidth = quad.Size * 0.5f * pixelsPerUnit;
            var (sin, cos) = MathF.SinCos(quad.RotationDegrees * (MathF.PI / 180f));
            var right = new Vector2(cos, sin) * halfWidth;
            var up = new Vector2(-sin, cos) * (halfWidth * aspect);
            var color = quad.Color.ToColor32();
            list.AddQuad(texture, material, null,
                new DrawVertex(c - right - up, new Vector2(uv.X, uv.Y), color),
                new DrawVertex(c - right + up, new Vector2(uv.X, uv.YMax), color),
                new DrawVertex(c + right + up, new Vector2(uv.XMax, uv.YMax), color),
                new DrawVertex(c + right - up, new Vector2(uv.XMax, uv.Y), color));
        }
    }
}
