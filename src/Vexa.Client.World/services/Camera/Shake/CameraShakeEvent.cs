using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Services;

/// <summary>
/// Impulse shakes: an impulse-source template placed at the main player and fired; one running shake per key
/// (entity and effect), so that a repeated key restarts its shake and other keys run alongside.
/// </summary>
public sealed class CameraShakeEvent
{
    public const string CameraImpulseSourcePath = "Properties/ImpulseSource/";

    private readonly Dictionary<string, TempKeyClass> _running = new(StringComparer.Ordinal);

    /// <summary>How many keys have a running shake.</summary>
    public int RunningCount => _running.Count;

    public void Play(ulong entityId, string effectName) => PlayWithKey(KeyOf(entityId, effectName), effectName);

    public void Stop(ulong entityId, string effectName) => CloseTempKeyClass(KeyOf(entityId, effectName));

    public void PlayWithKey(string key, string effectName)
    {
        CloseTempKeyClass(key);
        var entry = new TempKeyClass();
        _running[key] = entry;
        string path = CameraImpulseSourcePath + effectName;
        SGF.Debuger.Log("[CameraEvent] PlayWithKey: " + key);
        ResourceFormalManager.Instance.PopSceneObject(path, instance =>
        {
            if (instance is not null)
            {
                entry.Play(path, instance, closed => Forget(key, closed));
            }
        });
    }

    public void CloseTempKeyClass(string key)
    {
        if (_running.Remove(key, out var entry))
        {
            entry.Close();
        }
    }

    /// <summary>Whether the key has a running shake.</summary>
    public bool IsRunning(string key) => _running.ContainsKey(key);

    private static string KeyOf(ulong entityId, string effectName) => string.Format("{0}_{1}", entityId, effectName);

    // A late return of a replaced entry leaves the shake that replaced it running.
    private void Forget(string key, TempKeyClass closed)
    {
        if (_running.TryGetValue(key, out var stored) && stored == closed)
        {
            _running.Remove(key);
        }

        closed.Close();
    }

    /// <summary>One running impulse shake: its template instance and the impulse it fired.</summary>
    public sealed class TempKeyClass
    {
        private RigImpulse? _impulse;

        public bool IsValid { get; private set; } = true;

        public SceneObject? Go { get; private set; }

        public string Path { get; private set; } = string.Empty;

        public Action<TempKeyClass>? CloseCb { get; private set; }

        /// <summary>The instance arrived: placed at the main player and fired, or returned at once when the entry was closed or it fires nothing.</summary>
        public void Play(string path, SceneObject instance, Action<TempKeyClass> closeCallback)
        {
            Path = path;
            Go = instance;
            CloseCb = closeCallback;
            if (!IsValid)
            {
                Return();
                return;
            }

            if (EntityRoot.Instance.RemoveRoot is { IsDestroyed: false } branch)
            {
                instance.Transform.SetParent(branch.Transform, keepWorld: false);
            }

            instance.SetActive(true);
            instance.Transform.Position = CameraShakeManager.MainPlayerPosition();
            if (instance.GetComponent<RigImpulseSource>() is { } source)
            {
                _impulse = source.GenerateImpulse(1f);
                DelayInvoker.DelayInvoke(this, source.Duration, _ => Close());
                return;
            }

            Return();
        }

        /// <summary>Ends the shake once: its scheduled close is cancelled and its instance returned.</summary>
        public void Close()
        {
            if (!IsValid)
            {
                return;
            }

            IsValid = false;
            DelayInvoker.CancelInvoke(this);
            if (Go is not null)
            {
                Return();
            }
        }

        private void Return()
        {
            var instance = Go;
            Go = null;
            if (instance is not null)
            {
                ResourceFormalManager.Instance.PushSceneObject(Path, instance, SceneObjectPoolType.ActiveType);
            }

            RigImpulses.Cancel(_impulse);
            _impulse = null;
            IsValid = false;
            CloseCb?.Invoke(this);
        }
    }
}
