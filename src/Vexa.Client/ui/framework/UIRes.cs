using SGF;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>
/// The template loader of the UI service: a panel's template is the asset at <see cref="UIResRoot"/> followed by the
/// panel's name (the resource service finds it without regard to case). Every load first writes the information line
/// "加载界面资源：" and the path.
/// </summary>
public static class UIRes
{
    private static readonly Dictionary<string, Action<SceneObject?>?> _asyncLoadCb = new(StringComparer.Ordinal);

    /// <summary>The UI resource root; the UI service sets it at its initialisation ("UI/").</summary>
    public static string UIResRoot { get; set; } = "UI/";

    /// <summary>A new instance of the template now, or null when it does not exist.</summary>
    public static SceneObject? LoadTemplate(string name) => ResourceFormalManager.Instance.LoadSceneObject(PathOf(name));

    /// <summary>Loads the template and answers a new instance of it, or null when it does not exist.</summary>
    public static void LoadTemplateAsync(string name, Action<SceneObject?>? cb) => Load(name, template =>
    {
        if (template is null)
        {
            cb?.Invoke(null);
        }
        else if (cb is not null && template.Instantiate() is { } instance)
        {
            cb(instance);
        }
    });

    /// <summary>
    /// As <see cref="LoadTemplateAsync"/>, but several requests for one path before it arrives answer once, to the
    /// latest callback; later arrivals for the path are dropped.
    /// </summary>
    public static void LoadTemplateAsyncRepetMutex(string name, Action<SceneObject?>? cb)
    {
        string key = "rep_mut_" + UIResRoot + name;
        _asyncLoadCb[key] = cb;
        Load(name, template =>
        {
            if (!_asyncLoadCb.Remove(key, out Action<SceneObject?>? latest))
            {
                return;
            }
            if (template is null)
            {
                latest?.Invoke(null);
            }
            else if (latest is not null && template.Instantiate() is { } instance)
            {
                latest(instance);
            }
        });
    }

    /// <summary>As <see cref="LoadTemplateAsync"/>, but a missing template answers nothing.</summary>
    public static void LoadTemplateTest(string name, Action<SceneObject?>? cb) => Load(name, template =>
    {
        if (template is not null && cb is not null && template.Instantiate() is { } instance)
        {
            cb(instance);
        }
    });

    private static string PathOf(string name)
    {
        string path = UIResRoot + name;
        Debuger.Log("加载界面资源：" + path);
        return path;
    }

    private static void Load(string name, Action<Template?> arrived) =>
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(PathOf(name), arrived);
}
