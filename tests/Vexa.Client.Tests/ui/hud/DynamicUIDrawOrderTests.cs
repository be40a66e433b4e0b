using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>
/// The shipped layouts of the overhead name tags, the damage numbers and the screen UI, drawn together: each tag and
/// number draws at the order its distance gives it, nearer over farther, and the whole screen UI (the HUD page, the
/// battle buttons, the UI camera's canvas) draws over all of them, and the dynamic root's message layers over that.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class DynamicUIDrawOrderTests : IDisposable
{
    // Orders as the distance to the camera gives them: base + 1000 - min(10 x distance, 1000).
    private const int FarUnit = 4000 + 1000 - 300;
    private const int NearUnit = 4000 + 1000 - 50;
    private const int MainPlayerAtTheCamera = 9999 + 1000;
    private const int TargetAtTheCamera = 10000 + 1000;
    private const int NearDamage = 10100 + 1000 - 50;
    private const int DamageAtTheCamera = 10100 + 1000;
    private const int ObjectNear = 10000 + 1000 - 20;
    private const int ObjectFar = 10000 + 1000 - 400;

    private const string UnitPendant = "VexaWorld/Template/UnitPendantViewNew";
    private const string ObjectPendant = "VexaWorld/Template/ObjectUnitPendantViewNew";

    private readonly HeadlessHost _host = new();
    private readonly ContentUIScope _content = new();
    private readonly List<SceneObject> _made = [];

    public DynamicUIDrawOrderTests() => UISceneRoots.Create();

    public void Dispose()
    {
        foreach (var made in _made)
        {
            SceneObject.DestroyImmediate(made);
        }
        UIBGAdaptive.Canvas = null;
        _content.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(NearUnit, FarUnit, true)]
    [InlineData(NearUnit, FarUnit, false)]
    [InlineData(MainPlayerAtTheCamera, NearUnit, true)]
    [InlineData(TargetAtTheCamera, MainPlayerAtTheCamera, true)]
    public void A_nearer_units_name_draws_over_a_farther_ones(int upper, int lower, bool upperMadeFirst)
    {
        // Made first, the upper one would draw below if sibling order decided.
        if (upperMadeFirst)
        {
            Pendant("上", upper);
        }
        Pendant("下", lower);
        if (!upperMadeFirst)
        {
            Pendant("上", upper);
        }

        AssertDrawnInOrder("下", "上");
    }

    [Fact]
    public void A_nearer_objects_name_draws_over_a_farther_units_and_objects()
    {
        Pendant("近", ObjectNear, ObjectPendant);
        Pendant("远", ObjectFar, ObjectPendant);
        Pendant("下", NearUnit);

        AssertDrawnInOrder("下", "远", "近");
    }

    [Theory]
    [InlineData(NearDamage, TargetAtTheCamera - 100)]
    [InlineData(DamageAtTheCamera, TargetAtTheCamera)]
    public void Damage_numbers_draw_over_name_tags(int damage, int pendant)
    {
        Damage("伤", damage);
        Pendant("名", pendant);

        AssertDrawnInOrder("名", "伤");
    }

    [Fact]
    public void The_screen_ui_draws_over_every_name_tag_and_damage_number()
    {
        var controller = Made(UIRes.LoadTemplate("VexaWorld/Template/MobileController")!);
        Marker(controller.Transform.Find("Cut4Cam90/AssemblyRatio2/Right/Battle")!, "攻");
        Marker(UIRoot.UiPageRoot!.Transform, "页");
        Marker(UIManager.Instance.M_Canvas!.Transform, "框");
        Marker(DynamicUIRoot.BattleMsgRoot!.Transform, "讯");
        Pendant("名", TargetAtTheCamera);
        Damage("伤", DamageAtTheCamera);

        AssertDrawnInOrder("名", "伤", "页", "攻");
        AssertDrawnInOrder("伤", "页", "框");
        // The dynamic root's message layers stay over the screen UI, as a tip shows over any page.
        AssertDrawnInOrder("页", "攻", "讯");
        AssertDrawnInOrder("框", "讯");
    }

    private void Pendant(string name, int order, string template = UnitPendant)
    {
        var pendant = Made(UIRes.LoadTemplate(template)!);
        pendant.Transform.SetParent(DynamicUIRoot.EntityUIRoot!.Transform, keepWorld: false);
        pendant.GetComponent<CanvasGroup>()!.Alpha = 1f;
        pendant.GetComponent<Canvas>()!.SortingOrder = order;
        var label = pendant.Transform.Find(template == UnitPendant ? "Scale/Layout/Name" : "Layout/Name")!;
        label.SceneObject.SetActive(true);
        label.SceneObject.GetComponent<Label>()!.Value = name;
    }

    private void Damage(string text, int order)
    {
        var number = Made(ResourceFormalManager.Instance.LoadSceneObject(DamageEntity.DisplayPath)!);
        DynamicUIRoot.SetDamagePartnt(order, number.Transform);
        number.GetComponent<CanvasGroup>()!.Alpha = 1f;
        number.GetComponent<Canvas>()!.SortingOrder = order;
        var label = number.Transform.Find("parent/animGod/Text")!;
        label.SceneObject.SetActive(true);
        label.SceneObject.GetComponent<Label>()!.Value = text;
    }

    // A text standing for what is drawn at that place in the tree.
    private void Marker(Transform parent, string text)
    {
        var marker = new SceneObject("Marker");
        marker.Transform.SetParent(parent, keepWorld: false);
        marker.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(200f, 60f);
        marker.AddComponent<Label>().Value = text;
        _made.Add(marker);
    }

    private SceneObject Made(SceneObject made)
    {
        _made.Add(made);
        return made;
    }

    private static void AssertDrawnInOrder(params string[] texts)
    {
        var painter = new GlyphOrderPainter();
        new UIPaintWalker().Paint(painter);
        var drawn = painter.Drawn;
        var at = texts.Select(text => drawn.IndexOf(text, StringComparison.Ordinal)).ToList();
        Assert.All(at, index => Assert.True(index >= 0, $"{string.Join(", ", texts)} are not all drawn in {drawn}"));
        Assert.True(at.Zip(at.Skip(1)).All(pair => pair.First < pair.Second), $"drawn as {drawn}, not in the order {string.Join(", ", texts)}");
    }
}
