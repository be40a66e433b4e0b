/*
 * Checks the static events of GlobalEvent, first as a whole through reflection and then by raising
 * a few of them. The fields are shared by the whole process, so tests that add listeners take them
 * off in a finally block, even when a raise fails. The first test depends on that, since it
 * demands zero listeners on every event. The replacement test also has to put the original event
 * back into its field.
 */
using System.Numerics;
using System.Reflection;
using Vexa.Client.Framework;
using Vexa.Client.Views;

namespace Vexa.Client.Tests.Framework.Events;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which keeps other members
/// of it from touching the static events meanwhile.
/// </summary>
[Collection(SharedStateCollection.Name)]
public class GlobalEventTests
{
    private static readonly FieldInfo[] Fields = typeof(GlobalEvent).GetFields(BindingFlags.Public | BindingFlags.Static);

    [Fact]
    public void Every_event_exists_without_listeners_and_is_writable()
    {
        // The number is exact, so adding or removing a public static field of GlobalEvent means
        // changing it here too.
        Assert.Equal(190, Fields.Length);
        Assert.All(Fields, field =>
        {
            Assert.False(field.IsInitOnly, field.Name);
            var moduleEvent = field.GetValue(null);
            Assert.NotNull(moduleEvent);
            // The property is not public, hence the binding flags; after a rename GetProperty
            // would return null and the next line would throw.
            var listeners = field.FieldType.GetProperty("ListenerCount", BindingFlags.NonPublic | BindingFlags.Instance)!;
            Assert.True((int)listeners.GetValue(moduleEvent)! == 0, field.Name + " still has listeners: a test before this one left them");
        });
        // Fails when two fields hold the same event object, where raising one would also reach the
        // listeners of the other.
        Assert.Equal(Fields.Length, Fields.Select(field => field.GetValue(null)).Distinct().Count());
    }

    [Fact]
    public void Typed_events_raise_with_their_own_argument_types()
    {
        var seen = new List<string>();
        // The delegates are kept in variables so that the finally block can remove exactly what
        // was added.
        Action<string, bool> onLoaded = (scene, additive) => seen.Add($"{scene} {additive}");
        Action<ulong, string, object?> onProp = (id, name, value) => seen.Add($"{id} {name} {value}");
        GlobalEvent.onSceneLoaded.AddListener(onLoaded);
        GlobalEvent.OnPropChange.AddListener(onProp);
        try
        {
            GlobalEvent.onSceneLoaded.Invoke("MainTown", false);
            GlobalEvent.OnPropChange.Invoke(7UL, "Hp", 120);
        }
        finally
        {
            GlobalEvent.onSceneLoaded.RemoveListener(onLoaded);
            GlobalEvent.OnPropChange.RemoveListener(onProp);
        }

        Assert.Equal(["MainTown False", "7 Hp 120"], seen);
    }

    [Fact]
    public void The_event_time_notice_hands_five_slots()
    {
        object?[]? received = null;
        // The spread copies the slots during the raise, so the later check does not depend on what
        // becomes of the array handed in.
        Action<object?[]> listener = args => received = [.. args];
        GlobalEvent.OnSetEventTime.AddListener(listener);
        try
        {
            GlobalEvent.OnSetEventTime.Invoke(1, 2, 30L, 40L, 50L);
        }
        finally
        {
            GlobalEvent.OnSetEventTime.RemoveListener(listener);
        }

        Assert.Equal([1, 2, 30L, 40L, 50L], received!);
    }

    [Fact]
    public void The_local_entity_notice_hands_seven_slots()
    {
        object?[]? received = null;
        Action<object?[]> listener = args => received = [.. args];
        var drops = new LocalDropList();
        GlobalEvent.onCreateLocalEntity.AddListener(listener);
        try
        {
            GlobalEvent.onCreateLocalEntity.Invoke(3, 4, "box", new Vector3(1, 2, 3), drops, true, 2.5f);
        }
        finally
        {
            GlobalEvent.onCreateLocalEntity.RemoveListener(listener);
        }

        Assert.Equal([3, 4, "box", new Vector3(1, 2, 3), drops, true, 2.5f], received!);
    }

    [Fact]
    public void A_replaced_event_no_longer_reaches_the_old_listeners()
    {
        var original = GlobalEvent.OnSocketVerifyResult;
        var calls = 0;
        original.AddListener(_ => calls++);
        try
        {
            GlobalEvent.OnSocketVerifyResult = new ModuleEvent<bool>();
            GlobalEvent.OnSocketVerifyResult.Invoke(true);
        }
        finally
        {
            // The listener was added as a lambda without a kept reference, so it is cleared
            // through the event; the field is then restored for the tests that follow.
            original.RemoveAllListeners();
            GlobalEvent.OnSocketVerifyResult = original;
        }

        Assert.Equal(0, calls);
    }
}
