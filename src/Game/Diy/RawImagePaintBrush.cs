using System.Numerics;
using Engine.Graphics;

namespace Game.Diy;

/// <summary>The settings a DIY canvas stamps with; the workshop rewrites them as the player picks tools.</summary>
public sealed class RawImagePaintBrush
{
    public enum BrushType
    {
        UseBrushColor = 0,

        /// <summary>The colour follows the painted distance (a crayon's colour run).</summary>
        UseRangeColor = 1,

        /// <summary>Stamped exactly like <see cref="UseBrushColor"/>.</summary>
        UseBrushTexture = 2,

        /// <summary>Paper: the stamp's shape is filled from the paper texture "_TargetTex".</summary>
        UseTargetTexture = 3,
    }

    public const string DefaultShader = "Custom/Brush";

    /// <summary>Shape of a stamp; nothing is stamped while it is absent.</summary>
    public Texture? brushTexture;

    public string brushShader = DefaultShader;

    /// <summary>A stamp is brushScale times the brush texture's size, in layer texels.</summary>
    public float brushScale = 1f;

    public Color brushColor = Color.White;

    /// <summary>Holds "_TargetTex" (the paper) and "_BrushScale"; made from <see cref="brushShader"/>.</summary>
    public Material? brushMat;

    public BrushType brushType = BrushType.UseBrushColor;

    /// <summary>Stamps per brush width along a stroke.</summary>
    public float brushPointLineCount = 3f;

    /// <summary>0 HSV, 1 RGB, anything else leaves the colour alone.</summary>
    public int changeColorMode;

    /// <summary>Length of one colour cycle in layer texels.</summary>
    public float changeColorDistance;

    public List<Vector3> changeColorValueList = [];

    /// <summary>1 ping-pong; anything else starts again at the first colour.</summary>
    public int changeColorLoopType;

    public RawImagePaintBrush()
    {
    }

    public RawImagePaintBrush(Texture? brushTex, string shader, float scale, Color color)
    {
        brushTexture = brushTex;
        brushShader = shader;
        brushScale = scale;
        brushColor = color;
        RefreshMaterial();
    }

    public void RefreshMaterial() => brushMat = new Material(MaterialKind.Tinted, brushShader);
}
