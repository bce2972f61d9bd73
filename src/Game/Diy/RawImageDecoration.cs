using System.Numerics;
using Engine.UI;

namespace Game.Diy;

/// <summary>One sticker over the garment while it is decorated.</summary>
public sealed class RawImageDecoration : Engine.Core.Behaviour
{
    public RawImage? rawImage;

    /// <summary>The sticker's centre in the garment's uv space; this is where it is stamped.</summary>
    public Vector2 canvasUvPos = new(0.5f, 0.5f);
}
