/*
 * Checks how runtime ids are handed out: a counter running from 200001 to 299999 and round again,
 * and a request's own id, which is kept when it is usable.
 */
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Tests.Skills;

public class CastRuntimeIdsTests
{
    [Fact]
    public void Ids_count_up_from_200001()
    {
        var ids = new CastRuntimeIds();

        Assert.Equal([200001UL, 200002UL, 200003UL], new[] { ids.Next(), ids.Next(), ids.Next() });
    }

    [Fact]
    public void After_299999_comes_200001_again()
    {
        var ids = new CastRuntimeIds();
        ulong last = 0;
        // The range holds 99999 ids, so the last pass returns 200001 + 99998 = 299999 and the next
        // call wraps.
        for (var i = 0; i < 99999; i++)
        {
            last = ids.Next();
        }

        Assert.Equal(299999UL, last);
        Assert.Equal(200001UL, ids.Next());
    }

    [Theory]
    [InlineData(0UL, false, 200001UL)]
    [InlineData(200050UL, true, 200001UL)]
    [InlineData(200050UL, false, 200050UL)]
    public void Request_keeps_its_id_unless_it_has_none_or_a_running_one(ulong requested, bool running, ulong expected)
    {
        var ids = new CastRuntimeIds();

        // The callback answers whether an id is running.
        Assert.Equal(expected, ids.Assign(requested, _ => running));
    }
}
