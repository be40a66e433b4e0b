using System.Globalization;
using Vexa.Engine;

namespace VexaProject.UI.Login;

/// <summary>A line choice of a group: its toggle, and the line id as its text.</summary>
[TemplateComponent]
public sealed class SelectLineItem : Component
{
    public ulong M_lineId { get; private set; }

    public int index { get; private set; }

    public Toggle? M_Toggle => SceneObject.GetComponent<Toggle>();

    /// <summary>A line id of 0 hides the entry, unless the position is -1.</summary>
    public void InitSelectLineData(ulong lineId, int idx)
    {
        M_lineId = lineId;
        index = idx;
        if (lineId == 0 && idx != -1)
        {
            SceneObject.SetActive(false);
            return;
        }

        LoginParts.SetText(Transform, "Text", lineId.ToString(CultureInfo.InvariantCulture));
        SceneObject.SetActive(true);
    }
}
