/*
 * Checks the static event bus: which events it holds, that they can be replaced, that the
 * foundation layer shares them, and that arguments arrive in order and with their types. The
 * events are process-wide, so a test that adds a listener to one or swaps it puts the bus back
 * afterwards, mostly in a finally block. That cleanup matters to the first test, which fails if an
 * event still has a listener. The shared collection keeps these tests from running beside others
 * that use the same state.
 */
using System.Numerics;
using System.Reflection;
using Vexa.Client.Framework;
using Vexa.Client.Views;

namespace Vexa.Client.Tests.Events;

[Collection(SharedStateCollection.Name)]
public class GlobalEventTests
{
    /// <summary>
    /// Only public static fields are listed, so an event exposed in another way has to be added by
    /// hand, as the first test does.
    /// </summary>
    private static readonly FieldInfo[] Fields = typeof(GlobalEvent).GetFields(BindingFlags.Public | BindingFlags.Static);

    [Fact]
    public void Every_event_exists_without_listeners_and_is_writable()
    {
        // Three events carry payloads of the game above the world and are declared there, as members of the bus all the same.
        (string Name, object Event)[] declaredAbove =
        [
            ("OnTaskNpcChange", GlobalEvent.OnTaskNpcChange),
            ("OnTaskInterChange", GlobalEvent.OnTaskInterChange),
            ("OnEctypeTargetDataChange", GlobalEvent.OnEctypeTargetDataChange),
        ];
        // The counts are exact: 187 fields plus the three named above make 190. Adding or removing
        // a public static field of the bus means changing both numbers.
        Assert.Equal(187, Fields.Length);
        Assert.All(Fields, field => Assert.False(field.IsInitOnly, field.Name));
        var events = Fields.Select(field => (field.Name, Event: field.GetValue(null)!)).Concat(declaredAbove).ToList();
        Assert.All(events, entry =>
        {
            Assert.NotNull(entry.Event);
            // ListenerCount is non-public and found by name, so renaming it makes GetProperty
            // return null and the test fail.
            var listeners = entry.Event.GetType().GetProperty("ListenerCount", BindingFlags.NonPublic | BindingFlags.Instance)!;
            Assert.True((int)listeners.GetValue(entry.Event)! == 0, entry.Name + " still has listeners: a test before this one left them");
        });
        // Fewer distinct objects than names would mean that two names share one event.
        Assert.Equal(190, events.Select(entry => entry.Event).Distinct().Count());

        var taskNpcChange = GlobalEvent.OnTaskNpcChange;
        GlobalEvent.OnTaskNpcChange = new();
        Assert.NotSame(taskNpcChange, GlobalEvent.OnTaskNpcChange);
        // The original goes back because other tests in the process use the same bus.
        GlobalEvent.OnTaskNpcChange = taskNpcChange;
    }

    [Fact]
    public void The_foundation_raises_and_hears_the_same_events_as_the_bus()
    {
        var heard = new List<string>();
        // Each event is heard on one side and raised on the other, so both directions are covered.
        // The delegates are kept in variables so that the same ones can be handed to
        // RemoveListener.
        Action<long, long> onItem = (id, count) => heard.Add($"item {id} {count}");
        Action<int, int> onMap = (from, to) => heard.Add($"map {from} {to}");
        GlobalEvent.OnItemChange.AddListener(onItem);
        FoundationEvents.OnMapChange.AddListener(onMap);
        try
        {
            FoundationEvents.OnItemChange.Invoke(1001, 3);
            GlobalEvent.OnMapChange.Invoke(10, 20);
        }
        finally
        {
            GlobalEvent.OnItemChange.RemoveListener(onItem);
            FoundationEvents.OnMapChange.RemoveListener(onMap);
        }

        Assert.Equal(["item 1001 3", "map 10 20"], heard);
    }

    [Fact]
    public void The_foundation_raises_on_the_event_a_script_put_into_the_bus()
    {
        var original = GlobalEvent.OnServerIDChange;
        var replaced = new ModuleEvent<ulong, ulong>();
        var heard = new List<(ulong, ulong)>();
        Action<ulong, ulong> onServer = (from, to) => heard.Add((from, to));
        replaced.AddListener(onServer);
        GlobalEvent.OnServerIDChange = replaced;
        try
        {
            // Raised after the swap and through the foundation's name: it reaches the replacement
            // only if the foundation looks the event up in the bus instead of holding the earlier
            // object.
            FoundationEvents.OnServerIDChange.Invoke(3, 4);
        }
        finally
        {
            GlobalEvent.OnServerIDChange = original;
        }

        Assert.Equal([(3UL, 4UL)], heard);
        Assert.Same(original, FoundationEvents.OnServerIDChange);
    }

    [Fact]
    public void Typed_events_raise_with_their_own_argument_types()
    {
        var seen = new List<string>();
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
        // The arguments are copied into a new array, so the assertion doesn't depend on what
        // happens to the passed array after the call.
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
            // The counting lambda has no variable to remove it by, so the whole listener list is
            // cleared before the event goes back.
            original.RemoveAllListeners();
            GlobalEvent.OnSocketVerifyResult = original;
        }

        Assert.Equal(0, calls);
    }
}
