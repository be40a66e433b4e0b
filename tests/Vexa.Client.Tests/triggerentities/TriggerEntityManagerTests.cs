/*
 * Checks how TriggerEntityManager creates holder entities, lists them by purpose and gives some of
 * them a view. Scene holders hang under the root passed to Init, while UI holders look for the UI
 * effect layer when they are added. The manager and UIFXRoot keep state between tests, so setup
 * and Dispose both clear it. Releasing returns the holders and empties the lists.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.World;

[Collection(SharedStateCollection.Name)]
public sealed class TriggerEntityManagerTests : IDisposable
{
    private const string SceneFxPath = "Perfab/Fx/ActorFx/BattleUniteFx/0";
    private const string UIFxPath = "Perfab/Fx/UIFX_ABS/BattleUniteFx/0";

    private readonly WorldBed _bed = new();
    private readonly TriggerEntityManager _triggers = TriggerEntityManager.Instance;
    /// <summary>
    /// Field initializers run in textual order, so the bed exists before this object is made.
    /// </summary>
    private readonly Transform _sceneRoot = new SceneObject("RemoteDynamicRoot").Transform;

    public TriggerEntityManagerTests()
    {
        // The UI root is static and could remain from an earlier test; the test that adds an
        // effect before any root exists needs it to be null.
        ForgetUIRoot();
        _bed.InitViews();
        _bed.AddTemplate(SceneFxPath);
        _bed.AddTemplate(UIFxPath);
        _triggers.Init(_sceneRoot);
    }

    public void Dispose()
    {
        // Releases the holders while the bed that serves their views is still alive.
        _triggers.ReleaseAll();
        ForgetUIRoot();
        _bed.Dispose();
    }

    private static void ForgetUIRoot()
    {
        UIFXRoot.Root = null;
        UIFXRoot.UINttRoot = null;
    }

    /// <summary>
    /// Builds the UI root with its effect layer as a child and returns the layer, because views are
    /// expected under the layer and not under the root itself. Tests call it before adding a UI
    /// effect that should get a view.
    /// </summary>
    private static Transform MakeUIRoot()
    {
        var root = new SceneObject(UIFXRoot._UIFXRoot);
        root.AddComponent<UIFXRoot>();
        var layer = new SceneObject(UIFXRoot.NttFxName);
        layer.Transform.SetParent(root.Transform);
        return layer.Transform;
    }

    [Theory]
    [InlineData(EnumEnityListKey.Env_Buff, false)]
    [InlineData(EnumEnityListKey.Env_Bullet, false)]
    [InlineData(EnumEnityListKey.Env_EntityFx, true)]
    public void A_scene_holder_is_listed_and_only_a_scene_effect_gets_a_view_under_the_scene_root(EnumEnityListKey key, bool hasView)
    {
        var entity = _triggers.AddEnvTriggerNtt(key);

        Assert.Same(entity, Assert.Single(_triggers.GetEntityList(key)));
        // Buff and bullet holders are plain list entries; a missing view is the expected result
        // for them, not a failure.
        var view = ViewFactory.GetView(entity);
        Assert.Equal(hasView, view is not null);
        if (view is not null)
        {
            Assert.Same(_sceneRoot, view.Transform.Parent);
        }
    }

    [Theory]
    [InlineData(EnumEnityListKey.UI_Buff_MainPlayer, false)]
    [InlineData(EnumEnityListKey.UI_Fx, true)]
    public void A_UI_holder_is_listed_and_only_a_UI_effect_gets_a_view_on_the_UI_effect_layer(EnumEnityListKey key, bool hasView)
    {
        var layer = MakeUIRoot();

        var entity = _triggers.AddUITriggerNtt(key);

        Assert.Same(entity, Assert.Single(_triggers.GetEntityList(key)));
        var view = ViewFactory.GetView(entity);
        Assert.Equal(hasView, view is not null);
        if (view is not null)
        {
            Assert.Same(layer, view.Transform.Parent);
            Assert.Same(layer, _triggers.UIRoot);
        }
    }

    [Fact]
    public void A_UI_effect_before_the_UI_root_exists_is_listed_without_a_view_and_logged_and_the_next_one_finds_the_root()
    {
        using var log = new LogCapture();

        var early = _triggers.AddUITriggerNtt(EnumEnityListKey.UI_Fx);
        var layer = MakeUIRoot();
        var late = _triggers.AddUITriggerNtt(EnumEnityListKey.UI_Fx);

        // Read after the root has appeared: the early holder is not given a view afterwards. The
        // single log entry also shows that the second add found the layer and did not report
        // again.
        Assert.Null(ViewFactory.GetView(early));
        Assert.Single(log.TextsAt(LogLevel.Error), text => text.Contains(TriggerEntityManager.UIRootMissing, StringComparison.Ordinal));
        Assert.Same(layer, ViewFactory.GetView(late)!.Transform.Parent);
        Assert.Equal([early, late], _triggers.GetEntityList(EnumEnityListKey.UI_Fx));
    }

    [Fact]
    public void Releasing_all_returns_every_holder_to_the_pool_once_and_forgets_the_lists()
    {
        var buff = _triggers.AddEnvTriggerNtt(EnumEnityListKey.Env_Buff);
        var fx = _triggers.AddEnvTriggerNtt(EnumEnityListKey.Env_EntityFx);
        var ui = _triggers.AddUITriggerNtt(EnumEnityListKey.UI_Buff_FB_Team);
        // Fetched before the release, since GetView returns null for the holder afterwards and the
        // view could no longer be checked for being inactive.
        var fxView = ViewFactory.GetView(fx);

        _triggers.OnEndGame();
        // OnEndGame has already released the holders, so this second pass must find nothing left
        // to return.
        _triggers.ReleaseAll();

        Assert.All(new[] { buff, fx, ui }, entity => Assert.True(entity.IsReleased));
        Assert.Null(ViewFactory.GetView(fx));
        Assert.False(fxView!.SceneObject.ActiveSelf);
        Assert.Empty(_triggers.GetEntityList(EnumEnityListKey.Env_Buff));
        // Adding still works after a full release, and the holder handed out is marked live again.
        var fresh = _triggers.AddEnvTriggerNtt(EnumEnityListKey.Env_Buff);
        Assert.False(fresh.IsReleased);
    }

    [Fact]
    public void The_list_of_an_unused_purpose_is_empty_and_kept()
    {
        var list = _triggers.GetEntityList(EnumEnityListKey.Union_Buff_Boss);

        Assert.Empty(list);
        // The same list instance comes back on the second request, so a caller may hold on to it
        // even before the purpose has entries.
        Assert.Same(list, _triggers.GetEntityList(EnumEnityListKey.Union_Buff_Boss));
    }
}
