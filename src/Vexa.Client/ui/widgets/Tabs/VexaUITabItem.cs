/*
 * Links one tab's button to the tab menu that owns it. InitByEditor gives the index and finds the
 * parts, then Init reads the colours and subscribes to the button, which must be known by then. A
 * click only passes Index to the callback; the look changes when the menu calls OnSelected.
 */
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>One tab of a tab bar: reports its clicks by index and shows its selected or normal look when told.</summary>
[TemplateComponent]
public sealed class VexaUITabItem : Component
{
    public int Index { get; set; }
    public SceneObject? select { get; set; }
    public SceneObject? unselect { get; set; }
    public SceneObject? ExtendSelect { get; set; }
    public Button? button { get; set; }
    public bool IsSelfBtn { get; set; }
    public OnTabChange? onTabCallBack { get; set; }
    public Graphic? ChangeGraphic { get; set; }
    public string SelectColor { get; set; } = "#FFFFFF";
    public Color32 Selectcolor { get; set; } = Color32.White;
    public string NormalColor { get; set; } = "#FFFFFF";
    public Color32 Normalcolor { get; set; } = Color32.White;

    public int GetIndex() => Index;

    public void Init(OnTabChange? tabChange)
    {
        // Text that does not parse leaves the colour as it was, white by default.
        if (UIColours.TryParse(NormalColor, out var normal))
        {
            Normalcolor = normal;
        }
        if (UIColours.TryParse(SelectColor, out var selected))
        {
            Selectcolor = selected;
        }
        onTabCallBack = tabChange;
        button?.OnClick.AddListener(OnClickButton);
    }

    public void OnClickButton() => onTabCallBack?.Invoke(Index);

    public void OnSelected(bool sel)
    {
        if (ChangeGraphic is not null)
        {
            ChangeGraphic.Color = sel ? Selectcolor : Normalcolor;
        }
        select?.SetActive(sel);
        unselect?.SetActive(!sel);
        ExtendSelect?.SetActive(sel);
    }

    /// <summary>Numbers the tab and finds its button and its "select" / "unselect" children where they are not set.</summary>
    public void InitByEditor(int index)
    {
        Index = index;
        // Looked up afresh on each call, replacing a button set before even when none is found,
        // while the two children below keep a value already set.
        button = IsSelfBtn ? SceneObject.GetComponent<Button>() : FirstButtonBelow();
        select ??= DirectChild("select");
        unselect ??= DirectChild("unselect");
    }

    protected override void OnDestroy()
    {
        onTabCallBack = null;
        // Clears the button's whole listener list, not just this tab's handler.
        button?.OnClick.RemoveAllListeners();
    }

    private SceneObject? DirectChild(string name)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            // Exact name match on direct children only; the first in child order wins.
            if (Transform.GetChild(i).SceneObject.Name == name)
            {
                return Transform.GetChild(i).SceneObject;
            }
        }
        return null;
    }

    private Button? FirstButtonBelow()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            // Starts from the children, so a button on the tab's own object is not considered
            // here.
            if (Transform.GetChild(i).SceneObject.GetComponentInChildren<Button>() is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
