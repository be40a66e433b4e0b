/*
 * Checks how an asset path is resolved to one that exists: GetNewPath derives the next fallback
 * from a path, GetReadPath walks those fallbacks with the caller's test until one passes, and
 * GetCachePath looks up what an earlier walk found. Resolutions live in the static PathMap, which
 * outlasts a test, so it is emptied before and after each one and the class joins the shared-state
 * collection.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class ResourcesUtliTests : IDisposable
{
    public ResourcesUtliTests() => ResourcesUtli.PathMap.Clear();

    /// <summary>
    /// The folder just above the name becomes "cm"; if it is "cm" already, the folder above that
    /// goes instead. So effects/skill/boss01/fx_hit gives effects/skill/cm/fx_hit, then
    /// effects/cm/fx_hit, then an empty string, which ends the chain. The "a/" rows show that the
    /// chain stops at the folder named after the asked kind, compared with case: "Effects" stops
    /// it, "effects" is dropped like any other folder.
    /// </summary>
    [Theory]
    [InlineData("effects/fx_hit", E_AssetType.Effects, "")]
    [InlineData("fx_hit", E_AssetType.Effects, "")]
    [InlineData("effects/skill/fx_hit", E_AssetType.Effects, "effects/cm/fx_hit")]
    [InlineData("effects/skill/boss01/fx_hit", E_AssetType.Effects, "effects/skill/cm/fx_hit")]
    [InlineData("effects/skill/cm/fx_hit", E_AssetType.Effects, "effects/cm/fx_hit")]
    [InlineData("effects/cm/fx_hit", E_AssetType.Effects, "")]
    [InlineData("a/Effects/cm/fx", E_AssetType.Effects, "")]
    [InlineData("a/effects/cm/fx", E_AssetType.Effects, "a/cm/fx")]
    [InlineData("a/Roles/cm/fx", E_AssetType.Effects, "a/cm/fx")]
    [InlineData("a/Roles/cm/fx", E_AssetType.Roles, "")]
    public void The_next_candidate_replaces_the_folder_then_drops_the_one_above(string path, E_AssetType type, string next) =>
        Assert.Equal(next, ResourcesUtli.GetNewPath(path, type));

    [Fact]
    public void Candidates_are_tested_in_chain_order_and_an_empty_result_is_tried_again()
    {
        var tested = new List<string>();

        string first = ResourcesUtli.GetReadPath("effects/skill/boss01/fx_hit", E_AssetType.Effects, (c, _) => { tested.Add(c); return false; });
        string second = ResourcesUtli.GetReadPath("effects/skill/boss01/fx_hit", E_AssetType.Effects, (c, _) => { tested.Add(c); return false; });

        // A failed walk is not remembered, so the second call tests the same three candidates
        // again, which makes six. The cache lookup then returns false and hands back the path it
        // was given.
        Assert.Equal("", first);
        Assert.Equal("", second);
        Assert.Equal(["effects/skill/boss01/fx_hit", "effects/skill/cm/fx_hit", "effects/cm/fx_hit"], tested.Take(3));
        Assert.Equal(6, tested.Count);
        Assert.False(ResourcesUtli.GetCachePath("effects/skill/boss01/fx_hit", E_AssetType.Effects, out var resolved));
        Assert.Equal("effects/skill/boss01/fx_hit", resolved);
    }

    [Fact]
    public void A_resolution_is_remembered_per_kind()
    {
        int tests = 0;
        ResourcesUtli.GetReadPath("effects/skill/fx_hit", E_AssetType.Effects, (c, _) => { tests++; return c == "effects/cm/fx_hit"; });

        // Asking to keep the resolutions changes nothing: they are held in memory only.
        ResourcesUtli.CachePath();
        // This test would reject everything, so the right answer can only come from memory. The
        // count stays at the two tests of the first walk: the path itself, then its "cm" form.
        string again = ResourcesUtli.GetReadPath("effects/skill/fx_hit", E_AssetType.Effects, (_, _) => { tests++; return false; });
        string otherKind = ResourcesUtli.GetReadPath("effects/skill/fx_hit", E_AssetType.Roles, (_, _) => true);

        Assert.Equal("effects/cm/fx_hit", again);
        Assert.Equal(2, tests);
        Assert.Equal("effects/skill/fx_hit", otherKind);
    }

    [Fact]
    public void Paths_whose_text_hashes_collide_keep_their_own_resolutions()
    {
        var (first, second) = CollidingPaths();

        ResourcesUtli.GetReadPath(first, E_AssetType.Roles, (c, _) => c == first);
        string resolved = ResourcesUtli.GetReadPath(second, E_AssetType.Roles, (c, _) => c == second);

        // Confirms that the pair really collides; without that, the next assertion would also hold
        // for a map keyed by the hash alone.
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.Equal(second, resolved);
    }

    // Two different path texts with the same 32-bit string hash in this process.
    private static (string, string) CollidingPaths()
    {
        // String hashes are seeded per process in .NET, so a colliding pair cannot be written down
        // as constants. With 32-bit hashes a repeat is expected after roughly 80,000 paths, which
        // keeps the unbounded loop short.
        var seen = new Dictionary<int, string>();
        for (int i = 0; ; i++)
        {
            string path = $"roles/world/{i}/hero";
            if (seen.TryGetValue(path.GetHashCode(), out var earlier))
            {
                return (earlier, path);
            }

            seen[path.GetHashCode()] = path;
        }
    }

    public void Dispose() => ResourcesUtli.PathMap.Clear();
}
