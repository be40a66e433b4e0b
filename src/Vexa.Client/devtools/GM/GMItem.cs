using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.DevTools;

/// <summary>One command of a GM group: shows the row's name and hands the row on when tapped.</summary>
[TemplateComponent]
public sealed class GMItem : Component
{
    public const string DescName = "Desc";

    public Label? descText;
    public GMDataCell? gMDataCell;
    public Action<GMDataCell>? ActionOnGmSelect;

    // A copy made from the template does not carry the template's references, so the parts are found by name.
    protected override void OnCreate()
    {
        descText ??= Transform.Find(DescName)?.SceneObject.GetComponent<Label>();
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnGmSelect);
    }

    protected override void OnDestroy() => SceneObject.GetComponent<Button>()?.OnClick.RemoveListener(OnGmSelect);

    public void Init(GMDataCell row)
    {
        gMDataCell = row;
        if (descText is not null)
        {
            descText.Value = row.Name ?? string.Empty;
        }
    }

    public void OnGmSelect()
    {
        if (gMDataCell is not null)
        {
            ActionOnGmSelect?.Invoke(gMDataCell);
        }
    }
}
