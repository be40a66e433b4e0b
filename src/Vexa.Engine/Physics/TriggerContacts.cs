using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The trigger colliders a moving object touches. Each update tells both sides of a contact that started or ended:
/// the <see cref="ITriggerListener"/> components on the mover and the <see cref="ITriggerVolumeListener"/> components
/// on the trigger. Colliders of the mover itself and of its children never count.
/// </summary>
internal sealed class TriggerContacts(Transform mover)
{
    private readonly Collider[] _now = new Collider[16];
    private readonly List<Collider> _touched = [];

    public IReadOnlyList<Collider> Touched => _touched;

    /// <summary>Takes the triggers within <paramref name="reach"/> of <paramref name="centre"/> as the ones touched now.</summary>
    public void Update(Vector3 centre, float reach)
    {
        int count = Physics.OverlapSphereNonAlloc(centre, reach, _now, Physics.AllLayers, QueryTriggerInteraction.Collide);
        for (int i = _touched.Count - 1; i >= 0; i--)
        {
            var known = _touched[i];
            if (known.IsDestroyed || Array.IndexOf(_now, known, 0, count) < 0)
            {
                _touched.RemoveAt(i);
                Tell(known, entering: false);
            }
        }

        for (int i = 0; i < count; i++)
        {
            var collider = _now[i];
            if (collider.IsTrigger && !CharacterCapsule.IsOwn(collider, mover) && !_touched.Contains(collider))
            {
                _touched.Add(collider);
                Tell(collider, entering: true);
            }
        }

        Array.Clear(_now, 0, count);
    }

    /// <summary>Ends every contact, as when the mover goes away.</summary>
    public void Clear()
    {
        for (int i = _touched.Count - 1; i >= 0; i--)
        {
            var known = _touched[i];
            _touched.RemoveAt(i);
            Tell(known, entering: false);
        }
    }

    private void Tell(Collider trigger, bool entering)
    {
        if (!mover.SceneObject.IsDestroyed)
        {
            foreach (var listener in mover.SceneObject.GetComponents<ITriggerListener>())
            {
                if (entering)
                {
                    listener.OnTriggerEnter(trigger);
                }
                else
                {
                    listener.OnTriggerExit(trigger);
                }
            }
        }

        if (trigger.SceneObject.IsDestroyed)
        {
            return;
        }

        foreach (var volume in trigger.SceneObject.GetComponents<ITriggerVolumeListener>())
        {
            if (entering)
            {
                volume.OnVolumeEnter(mover.SceneObject);
            }
            else
            {
                volume.OnVolumeExit(mover.SceneObject);
            }
        }
    }
}
