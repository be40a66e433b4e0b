/*
 * Checks which presses on an image in a canvas make the tips modules hear OnCloseTips. The
 * constructor creates the item tips module, an event system and the image, and marks the item tips
 * as open. A test then puts one control on that image, sends a press through the input bed and
 * reads the outcome from Journal, the shared list of module calls. Both the open flags and the
 * journal are shared state, so set-up and Dispose put them in a known condition.
 */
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
        _pressed = InputBed.CanvasImage("Window", sortingOrder: 0);
        // The flag is set by hand, so no tips widget has to be shown for the press to find tips
        // open.
        GameManager.Instance.IsOpenItemTips = true;
        // Comes last, so that the journal starts empty and a test counts what its own press
        // caused.
        Journal.Entries.Clear();
    }

    public void Dispose()
    {
        // The flags sit on the GameManager singleton and outlive this object, so they are put back
        // here for the tests that follow.
        GameManager.Instance.IsOpenItemTips = false;
        GameManager.Instance.IsOpenFuncTips = false;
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

        // The whole entry is compared and counted, so a close message sent twice for one press
        // would fail as well.
        Assert.Equal(closes, Journal.Entries.Count(entry => entry == "ItemTipsModule.OnModuleMessage(OnCloseTips)"));
    }

    [Fact]
    public void A_chat_line_holding_item_links_keeps_the_item_tips_open()
    {
        _pressed.AddComponent<LinkOpener>().AddItemMDLink(new ProtoMsg.ItemMD { BaseID = 1 });

        Press();

        Assert.DoesNotContain("ItemTipsModule.OnModuleMessage(OnCloseTips)", Journal.Entries);
    }

    [Theory]
    [InlineData("button that keeps tips", 0, 0)]
    [InlineData("button that closes tips", 1, 1)]
    [InlineData("chat line with item links", 0, 0)]
    [InlineData("chat line without links", 1, 1)]
    public void With_function_tips_open_too_a_press_closes_each_kind_unless_its_control_keeps_them(string pressed, int itemCloses, int funcCloses)
    {
        // The constructor sets up item tips alone; this test adds the second module and its flag
        // before pressing.
        NativeModuleRegistry.Register<FuncTipsModule>();
        _modules.Manager.CreateModule(ModuleDef.Name.FuncTipsModule, null);
        GameManager.Instance.IsOpenFuncTips = true;
        switch (pressed)
        {
            case "button that keeps tips":
                _pressed.AddComponent<JButton>().DontCloseTips = true;
                break;
            case "button that closes tips":
                _pressed.AddComponent<JButton>();
                break;
            case "chat line with item links":
                _pressed.AddComponent<LinkOpener>().AddItemMDLink(new ProtoMsg.ItemMD { BaseID = 1 });
                break;
            // Takes the "chat line without links" case; a new label in the data needs its own
            // branch or it lands here too.
            default:
                _pressed.AddComponent<LinkOpener>();
                break;
        }
        // Clears again, because the module and the control were added after the constructor
        // emptied the journal.
        Journal.Entries.Clear();

        Press();

        Assert.Equal(itemCloses, Journal.Entries.Count(entry => entry == "ItemTipsModule.OnModuleMessage(OnCloseTips)"));
        Assert.Equal(funcCloses, Journal.Entries.Count(entry => entry == "FuncTipsModule.OnModuleMessage(OnCloseTips)"));
    }

    /// <summary>
    /// Holds and then releases the mouse at one point, which has to lie over the pressed image for
    /// its control to be found.
    /// </summary>
    private void Press()
    {
        _bed.Mouse(new Vector2(50f, 50f), held: true);
        _bed.Mouse(new Vector2(50f, 50f), held: false);
    }
}
