using System.Numerics;
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>
/// A whole-body colour shader. Colour channels are thousandths in the document; the colours are worked out once, on
/// first use, and a colour that is still zero is worked out again on every use.
/// </summary>
public sealed class GlobalShowBUFF_ChangeColorShader : GlobalShowTypeSerialize
{
    [JsonIgnore]
    public Vector4 MainColor;

    public int MainColorR;

    public int MainColorG;

    public int MainColorB;

    public int MainColorA;

    [JsonIgnore]
    public Vector4 EdgeColor;

    public int EdgeColorR;

    public int EdgeColorG;

    public int EdgeColorB;

    public int EdgeColorA;

    [JsonIgnore]
    public Vector4 mainColor;

    [JsonIgnore]
    public Vector4 edgeColor;

    public int EdgePer;

    public Vector4 GetMainColor()
    {
        if (IsZero(mainColor))
        {
            mainColor = new Vector4(MainColorR, MainColorG, MainColorB, MainColorA) / 1000f;
        }
        return mainColor;
    }

    public Vector4 GetEdgeColor()
    {
        if (IsZero(edgeColor))
        {
            edgeColor = new Vector4(EdgeColorR, EdgeColorG, EdgeColorB, EdgeColorA) / 1000f;
        }
        return edgeColor;
    }

    private static bool IsZero(Vector4 colour) => colour.LengthSquared() < 1e-10f;
}
