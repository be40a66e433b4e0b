/*
 * Drives the world page's online reward and preview buttons from small Lua modules whose answers
 * the tests control. The constructor creates the modules, builds the button nodes and then calls
 * OnPanelCreated, so the page can find both the scripts and the nodes. The online reward test
 * changes fields in the module's Lua table and runs host frames to let the page notice; the
 * preview test calls the refresh directly, without opening the page or running frames.
 */
using Vexa.Client.Config;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The world page's buttons that script modules decide: the online reward, the activity red point and the preview.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldPageScriptButtonsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ModuleManagerScope _scope = new();
    private readonly VexaWorldPage _page;

    public VexaWorldPageScriptButtonsTests()
    {
        // The online reward can be taken once its countdown, driven by Ready, is over; the preview shows with its red point.
        _scope.WriteScript("OnlineRewardModule", """
            local M = {}
            M.Ready = false
            M.Finished = false
            function M.IsAllFinish(self) return self.Finished end
            function M.CanGetOnlineReward(self) return self.Ready end
            function M.GetOnlineRewardTime(self) return "04:59" end
            return M
            """);
        _scope.WriteScript("ActivityModule", """
            local M = {}
            function M.IsPreviewTabCanShow(self) return true end
            function M.GetGamePlayPreviewRedPoint(self) return false end
            return M
            """);
        foreach (var module in new[] { ModuleDef.Name.OnlineRewardModule, ModuleDef.Name.ActivityModule })
        {
            _scope.Manager.CreateModule(module, null);
        }

        // The update hub of this host, which the online reward's per-frame step joins.
        _ = Vexa.Client.Framework.MonoHelper.Instance;
        var root = new SceneObject("VexaWorld/VexaWorldPage");
        _page = root.AddComponent<VexaWorldPage>();
        _page.M_TopRightRoot = Child(root, "TopRightRoot");
        Child(_page.M_TopRightRoot.SceneObject, "RightBtnLayout");
        var timeLimited = Child(_page.M_TopRightRoot.SceneObject, "RightTimeLimitBtnLayout").SceneObject;
        var online = Child(timeLimited, "JBtnOnline").SceneObject;
        // Starts hidden, so finding it active after OnOpen shows that the page turned it on.
        online.SetActive(false);
        Child(online, "RedPoint").SceneObject.SetActive(false);
        Child(online, "Text").SceneObject.AddComponent<Label>().Value = "在线奖励";
        Child(online, "Status").SceneObject.AddComponent<Label>();
        var preview = Child(timeLimited, "JBtnPreview").SceneObject;
        preview.SetActive(false);
        // Left active, unlike the online button's red point, so a dark one in the preview test
        // comes from the page following the script's false answer.
        Child(preview, "RedPoint");
        _page.OnPanelCreated();
    }

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_page.SceneObject);
        _scope.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_online_button_counts_down_then_lights_its_red_point_and_hides_once_all_is_taken()
    {
        _page.OnOpen(null);

        Assert.True(_page.m_onlineBtn!.ActiveSelf);
        // Ready and Finished are both false at this point, so the status label carries the
        // script's "04:59" and the red point is off.
        Assert.Equal(("04:59", false), (_page.txt_Online_Status!.Value, _page.go_Online_Redpoint!.ActiveSelf));
        Assert.Equal("在线奖励", _page.m_onlineBtn.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!.Value); // the caption is not the status

        Table()["Ready"] = true;
        // The page does not see a change to the table by itself; its per-frame step has to run and
        // ask the script again. Two frames of 1/30 second, about 0.07 seconds in all, must be
        // enough.
        _host.RunFrames(2, 1f / 30f);
        Assert.True(_page.go_Online_Redpoint.ActiveSelf);

        Table()["Finished"] = true;
        _host.RunFrames(2, 1f / 30f);
        Assert.False(_page.m_onlineBtn.ActiveSelf);

        _page.OnClose(null);
        // With Finished false again, a step still running after the close would show the button
        // once more; staying hidden proves that OnClose stopped it.
        Table()["Finished"] = false;
        _host.RunFrames(2, 1f / 30f);
        Assert.False(_page.m_onlineBtn.ActiveSelf);
    }

    [Fact]
    public void The_preview_button_shows_as_the_activity_script_says_and_its_red_point_stays_dark()
    {
        _page.RefreshPreviewShowAndRedPoint();

        Assert.True(_page.go_BtnPreview!.ActiveSelf);
        Assert.False(_page.go_BtnPreviewRedPoint!.ActiveSelf);
    }

    /// <summary>
    /// Hands out the table the script returned, whose functions read Ready and Finished through
    /// self, so a write here changes their next answer. The module must already be created, as the
    /// constructor does.
    /// </summary>
    private NLua.LuaTable Table() => ((Vexa.Client.Framework.LuaModule)_scope.Manager.GetModule(ModuleDef.Name.OnlineRewardModule)!).GetLuaTable()!;

    private static Transform Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child.Transform;
    }
}
