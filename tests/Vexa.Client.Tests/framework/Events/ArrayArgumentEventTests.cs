/*
 * Checks events of five, six and seven arguments, whose listeners take one object array instead of
 * typed parameters. Consecutive raises hand out the same array, so a listener that wants to keep
 * the values has to copy them, as the first two tests do with a spread. The reuse tests store the
 * reference itself, because they compare identity. The last two cover the cases that strain the
 * sharing: a raise nested inside another and a listener that throws.
 */
using System.Numerics;
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Events;

public class ArrayArgumentEventTests
{
    [Fact]
    public void Five_arguments_arrive_as_one_array_in_order()
    {
        var onTime = new ModuleEvent<int, int, long, long, long>();
        object?[]? received = null;
        onTime.AddListener(args => received = [.. args]);

        onTime.Invoke(1, 2, 3L, 4L, 5L);

        Assert.Equal([1, 2, 3L, 4L, 5L], received!);
    }

    [Fact]
    public void Six_arguments_arrive_as_one_array_in_order()
    {
        var onSix = new ModuleEvent<string, string, string, string, string, string>();
        object?[]? received = null;
        onSix.AddListener(args => received = [.. args]);

        onSix.Invoke("a", "b", "c", "d", "e", "f");

        Assert.Equal(["a", "b", "c", "d", "e", "f"], received!);
    }

    [Fact]
    public void Consecutive_raises_of_a_seven_argument_event_reuse_one_array()
    {
        var onCreate = new ModuleEvent<int, int, string, Vector3, object?, bool, float>();
        var arrays = new List<object?[]>();
        onCreate.AddListener(arrays.Add);

        onCreate.Invoke(1, 2, "first", Vector3.One, null, true, 0.5f);
        onCreate.Invoke(3, 4, "second", Vector3.UnitX, "drops", false, 1.5f);

        // Both entries are one object, so the second raise has overwritten the first one's values
        // and arrays[0] now also reads 3, 4, "second".
        Assert.Same(arrays[0], arrays[1]);
        Assert.Equal([3, 4, "second", Vector3.UnitX, "drops", false, 1.5f], arrays[1]);
    }

    [Fact]
    public void A_raise_from_inside_a_listener_leaves_the_outer_arguments_to_the_later_listeners()
    {
        var onTime = new ModuleEvent<int, int, long, long, long>();
        var seen = new List<string>();
        var nested = false;
        onTime.AddListener(args =>
        {
            // The nested raise calls this listener again; without the flag it would recurse
            // without end.
            if (nested)
            {
                return;
            }

            nested = true;
            onTime.Invoke(9, 9, 9L, 9L, 9L);
        });
        onTime.AddListener(args => seen.Add(string.Join(",", args)));

        onTime.Invoke(1, 2, 3L, 4L, 5L);

        // The nested raise runs to its end inside the first listener, so the nines are heard
        // first. The outer values survive only if the nested raise does not write into the array
        // the outer raise is still handing out.
        Assert.Equal(["9,9,9,9,9", "1,2,3,4,5"], seen);
    }

    [Fact]
    public void After_a_failing_listener_the_next_raise_uses_the_shared_array_again()
    {
        var onTime = new ModuleEvent<int, int, long, long, long>();
        var arrays = new List<object?[]>();
        var fail = true;
        onTime.AddListener(args =>
        {
            arrays.Add(args);
            if (fail)
            {
                throw new InvalidOperationException("broken");
            }
        });

        Assert.Throws<InvalidOperationException>(() => onTime.Invoke(1, 1, 1L, 1L, 1L));
        fail = false;
        onTime.Invoke(2, 2, 2L, 2L, 2L);
        onTime.Invoke(3, 3, 3L, 3L, 3L);

        // A throw that left the array counted as in use would give the second raise a different
        // one.
        Assert.Same(arrays[0], arrays[1]);
        Assert.Same(arrays[1], arrays[2]);
    }
}
