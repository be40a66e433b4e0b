using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Services;

/// <summary>
/// A one-off screen impulse from a template that carries an impulse source: the template is placed, fired once at
/// force 1 and destroyed when its impulse has run out. A template without a source, or a failed load, does nothing.
/// </summary>
public static class ImpulseShot
{
    /// <summary>Loads the template at the content path and fires it; the destruction is a delayed call of the group.</summary>
    public static void Fire(string path, object group)
    {
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(path, template =>
        {
            if (template?.Instantiate() is not { } shot)
            {
                return;
            }

            if (shot.GetComponentInChildren<RigImpulseSource>() is not { } source)
            {
                Debuger.Log("[Impulse] no impulse source on " + path);
                SceneObject.Destroy(shot);
                return;
            }

            source.GenerateImpulse(1f);
            DelayInvoker.DelayInvoke(group, source.Duration, _ => SceneObject.Destroy(shot));
        });
    }
}
