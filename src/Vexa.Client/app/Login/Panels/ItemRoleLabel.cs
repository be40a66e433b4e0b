using Vexa.Engine;

namespace VexaProject.UI.Login;

/// <summary>A label of the role window's job label strip.</summary>
[TemplateComponent]
public sealed class ItemRoleLabel : Component
{
    public void InitItemRoleLabelInfo(string? label)
    {
        if (string.IsNullOrEmpty(label))
        {
            SceneObject.SetActive(false);
            return;
        }

        LoginParts.SetText(Transform, "Label", label);
        SceneObject.SetActive(true);
    }
}
