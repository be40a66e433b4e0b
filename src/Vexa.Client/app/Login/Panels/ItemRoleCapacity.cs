using System.Numerics;
using Vexa.Engine;

namespace VexaProject.UI.Login;

/// <summary>A capacity bar of a job: its name and a bar 320 units long at a value of 100.</summary>
[TemplateComponent]
public sealed class ItemRoleCapacity : Component
{
    public const float FullLength = 320f;
    public const float Height = 8f;

    public void InitItemRoleCapacity(string? job, int power)
    {
        if (string.IsNullOrEmpty(job))
        {
            SceneObject.SetActive(false);
            return;
        }

        LoginParts.SetText(Transform, "Name", job);
        if (LoginParts.Find<RectTransform>(Transform, "Bar") is { } bar)
        {
            bar.SizeDelta = new Vector2(power / 100f * FullLength, Height);
        }

        SceneObject.SetActive(true);
    }
}
