/*
 * Checks the life of a `RolePreLoading`: preparing its list, loading it with progress, finishing,
 * and being reset by `Init`. The entries in `PreLoadings` are loaded by `Loading`, which sets
 * `IsLoad` at the end. Most tests use a preloader of their own on a headless host with the UI
 * content in place; the last one uses the shared `PreLoading.Instance` to see that a relogin
 * leaves a finished preloader finished.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Preload;

namespace Vexa.Client.Tests.App.Preload;

[Collection(SharedStateCollection.Name)]
public sealed class RolePreLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentUIScope _content = new();
    private readonly RolePreLoading _preloader = new();

    /// <summary>
    /// Undone in the reverse order of the fields, so the content scope goes while its host is still
    /// there.
    /// </summary>
    public void Dispose()
    {
        _content.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void An_empty_list_completes_at_once_without_progress()
    {
        var progress = new List<float>();
        var completed = 0;

        _preloader.Loading((_, share) => progress.Add(share), () => completed++);

        // No frame has been stepped, so the completion must have come from inside `Loading`
        // itself.
        Assert.Equal(1, completed);
        Assert.Empty(progress);
        Assert.True(_preloader.IsLoad);
        Assert.False(_preloader.CanPreLoad());
    }

    [Fact]
    public void Every_entry_is_answered_once_a_missing_one_too_and_the_batch_then_completes()
    {
        // Four entries for three different paths: one path has no asset and one is listed twice,
        // and both still count as entries of their own.
        _preloader.PreLoadings.AddRange(
        [
            (RolePreLoading.ModelKind, "UI/Common/Template/RequestLoadingWidget2"),
            (RolePreLoading.ModelKind, "Roles/Template/NoSuchModel"),
            (RolePreLoading.TextureKind, "UI/Common/Atlas/CommonCtrl"),
            (RolePreLoading.ModelKind, "UI/Common/Template/RequestLoadingWidget2"),
        ]);
        var progress = new List<(string Path, float Share)>();
        var completedAt = -1;

        _preloader.Loading((path, share) => progress.Add((path, share)), () => completedAt = progress.Count);
        // Bounded at 200 frames, so a batch that never completes fails in the assertions below
        // instead of hanging. The sleep lets real time pass along with the frame time.
        for (int frame = 0; frame < 200 && completedAt < 0; frame++)
        {
            _host.Step(1f / 30f);
            Thread.Sleep(1);
        }

        // Each answer adds one entry's share, 1/4 here, whichever entry it is for.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], progress.Select(step => step.Share));
        // Sorted on both sides, because the answers may come in another order than the list; the
        // path listed twice must still appear twice.
        Assert.Equal(_preloader.PreLoadings.Select(entry => entry.Path).Order(), progress.Select(step => step.Path).Order());
        // Holds the number of progress calls at the moment of completion, so 4 means that the
        // completion came after the last of them.
        Assert.Equal(4, completedAt);
        Assert.True(_preloader.IsLoad);
    }

    [Fact]
    public void Without_a_hero_record_nothing_is_prepared_and_the_list_stays()
    {
        _preloader.PreLoadings.Add((RolePreLoading.ClipKind, "kept"));

        Assert.False(_preloader.CanPreLoad());

        Assert.Equal([(RolePreLoading.ClipKind, "kept")], _preloader.PreLoadings);
    }

    [Fact]
    public void Without_a_hero_or_a_partner_in_play_the_list_holds_the_fourteen_role_templates_in_order()
    {
        _preloader.Prepare();

        Assert.Equal(RolePreLoading.HeroTemplates.Select(path => (RolePreLoading.ModelKind, path)), _preloader.PreLoadings);
    }

    [Fact]
    public void Init_empties_the_list_and_lets_a_finished_preloader_prepare_again()
    {
        // With an empty list this finishes at once, which gives `Init` a set `IsLoad` to clear.
        _preloader.Loading(null, null);
        _preloader.PreLoadings.Add((RolePreLoading.ClipKind, "kept"));

        _preloader.Init();

        Assert.Empty(_preloader.PreLoadings);
        Assert.False(_preloader.IsLoad);
    }

    [Fact]
    public void A_finished_preloading_stays_finished_after_a_relogin()
    {
        PreLoading.Instance.Init();
        // Held in a local so that the last assertion looks at the very preloader that finished,
        // even if the relogin were to put a new one in its place.
        var preloader = PreLoading.Instance.RolePreLoading!;
        PreLoading.Instance.Loading(null, null);
        Assert.True(preloader.IsLoad);

        ModuleDef.Init();
        NativeModuleRegistry.Register<LoginModule>();
        ModuleManager.Instance.Init("VexaProject.Module");
        ModuleManager.Instance.CreateModule(ModuleDef.Name.LoginModule, null);
        try
        {
            ModuleManager.Instance.ShowModule(ModuleDef.Name.LoginModule, AgainLoginType.AgainLogin); // as the relogin shows it
        }
        finally
        {
            // The module manager is shared with other tests, so its modules are released even when
            // showing the login module throws.
            ModuleManager.Instance.ReleaseAll();
        }

        Assert.True(preloader.IsLoad);
    }
}
