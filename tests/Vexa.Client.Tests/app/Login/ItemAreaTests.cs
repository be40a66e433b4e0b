/*
 * Checks the caption ItemArea.RefreshAreaData writes, on a tab built by hand with a Name label
 * under both its Normal and its Selected node, so that the two looks must agree.
 */
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.UI.Login;
using VexaProject.Service.Language;
using VexaProjectDef;

namespace Vexa.Client.Tests.App.Login;

[Collection(SharedStateCollection.Name)]
public sealed class ItemAreaTests
{
    [Theory]
    [InlineData("Recommond", true)]
    [InlineData("Asia", false)]
    public void The_recommended_area_tab_is_labelled_with_its_text_and_any_other_area_with_its_own_name(string area, bool recommended)
    {
        using var bed = new WidgetBed();
        var tab = new SceneObject("Area");
        var labels = new[] { "Normal", "Selected" }.Select(look =>
        {
            var node = new SceneObject(look);
            node.Transform.SetParent(tab.Transform, keepWorld: false);
            var name = new SceneObject("Name");
            name.Transform.SetParent(node.Transform, keepWorld: false);
            return name.AddComponent<Label>();
        }).ToList();
        var item = tab.AddComponent<ItemArea>();

        item.RefreshAreaData(new AreaInfo { AreaName = area });

        string expected = recommended ? LanguageManager.Instance.GetLanguageByKey("RecommondGroup") : area;
        // Guards the recommended case: if the language lookup gave back the raw area name, the
        // label check could not tell a translated caption from an untranslated one.
        Assert.NotEqual("Recommond", expected);
        Assert.All(labels, label => Assert.Equal(expected, label.Value));
    }
}
