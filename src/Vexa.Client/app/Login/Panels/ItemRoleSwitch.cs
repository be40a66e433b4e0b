using Vexa.Engine;

namespace VexaProject.UI.Login;

/// <summary>A job that the chosen job can change into.</summary>
[TemplateComponent]
public sealed class ItemRoleSwitch : Component
{
    public void InitItemRoleSwitch(string? jobName, string? iconPath)
    {
        if (string.IsNullOrEmpty(jobName))
        {
            SceneObject.SetActive(false);
            return;
        }

        LoginParts.SetText(Transform, "Name", jobName);
        SceneObject.SetActive(true);
    }
}
