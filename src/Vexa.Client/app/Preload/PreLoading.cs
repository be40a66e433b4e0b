using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.World;

namespace VexaProject.Service.Preload;

/// <summary>
/// Loads the main player's and the played partners' assets into the resource caches during the first scene load after
/// login. The scene service asks <see cref="CanPreLoad"/> at the start of a scene load and runs <see cref="Loading"/>
/// once the scene has loaded. A finished preloading stays finished for the process: the relogin's reset keeps it.
/// </summary>
public sealed class PreLoading : ServiceModule<PreLoading>, ISceneLoadPreloader
{
    private RolePreLoading? m_RolePreLoading;
    private TexturePreload? m_TexturePreLoading;

    public RolePreLoading? RolePreLoading => m_RolePreLoading;

    public void Init()
    {
        CheckSingleton();
        if (m_RolePreLoading is null)
        {
            m_RolePreLoading = new RolePreLoading();
            m_RolePreLoading.Reset();
        }

        m_TexturePreLoading ??= new TexturePreload();
    }

    public bool CanPreLoad() => m_RolePreLoading?.CanPreLoad() ?? false;

    public void Loading(Action<string, float>? progress, Action? complete) => m_RolePreLoading?.Loading(progress, complete);

    /// <summary>
    /// The relogin's reset keeps the role preloader as it is: a finished role preloading stays finished for the
    /// process, and later roles load their assets when the world first asks for them.
    /// </summary>
    public void Reset()
    {
    }
}
