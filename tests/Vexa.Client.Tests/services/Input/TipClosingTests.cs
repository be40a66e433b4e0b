using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Tests.Framework.Modules.Domain;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Input;

/// <summary>A press on the screen while item tips are open closes them, unless it lands on a control that keeps them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TipClosingTests : IDisposable
{
    private readonly InputBed _bed = new();
    private readonly ModuleManagerScope _modules = new();
    private readonly SceneObject _pressed;

    public TipClosingTests()
    {
        NativeModuleRegistry.Register<ItemTipsModule>();
        _modules.Manager.CreateModule(ModuleDef.Name.ItemTipsModule, null);
        new SceneObject("events").AddComponent<EventSystem>();
        _pressed = UnderThePointer();
        GameManager.Instance.IsOpenItemTips = true;
        Journal.Entries.Clear();
    }

    public void Dispose()
    {
        GameManager.Instance.IsOpenItemTips = false;
        _modules.Dispose();
        _bed.Dispose();
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_button_closes_the_item_tips_unless_it_is_set_to_keep_them(bool keepsTips, int closes)
    {
        _pressed.AddComponent<JButton>().DontCloseTips = keepsTips;

        Press();

        Assert.Equal(closes, Journal.Entries.Count(entry => entry == "ItemTipsModule.OnModuleMessage(OnCloseTips)"));
    }

    [Fact]
    public void A_chat_line_holding_item_links_keeps_the_item_tips_open()
    {
        _pressed.AddComponent<LinkOpener>().AddItemMDLink(new ProtoMsg.ItemMD { BaseID = 1 });

        Press();

        Assert.DoesNotContain("ItemTipsModule.OnModuleMessage(OnCloseTips)", Journal.Entries);
    }

    private void Press()
    {
        _bed.Mouse(new Vector2(50f, 50f), held: true);
        _bed.Mouse(new Vector2(50f, 50f), held: false);
    }

    private static SceneObject UnderThePointer()
    {
        var root = new SceneObject("Window");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        var image = new SceneObject("Pressed");
        image.Transform.SetParent(root.Transform, keepWorld: false);
        var rect = image.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.AnchoredPosition = new Vector2(50f, 50f);
        image.AddComponent<Image>();
        return image;
    }
}
