using System.Numerics;

namespace SkillEditor;

/// <summary>An older colour-shader record with two colours that no holder member refers to.</summary>
public sealed class BUFF_ChangeColorShader : GlobalShowTypeSerialize
{
    public Vector4 CompOperator;

    public Vector4 HideLabels;
}
