using SGF;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Fills the scroll list on its own object with 50 items from the top and logs each item it is asked to fill.</summary>
[TemplateComponent]
public sealed class TestSuperScrollViewController : Component
{
    private const int ItemCount = 50;

    public SceneObject? go_item;

    protected override void OnStart()
    {
        if (SceneObject.GetComponent<SuperScrollViewController>() is not { } list || go_item is null)
        {
            return;
        }
        list.NewScroll(go_item, 0, OnRefesh);
        list.ContinueScroll(ItemCount, true, 0);
    }

    public void OnRefesh(Transform item, int index) => Debuger.Internal_LogError(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
