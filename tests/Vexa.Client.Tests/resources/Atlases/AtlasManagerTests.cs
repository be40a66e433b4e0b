/*
 * Checks how atlas paths and sprite names become load addresses of the form atlas[sprite], and
 * what the cache keeps of them. Requests go through AtlasManager or straight to the resource
 * service and wait in the bed's loader; Settle runs frames and completes the loads, and the
 * callbacks add their sprites to the answers list. Tests compare that list with the loader's
 * counts per address.
 */
using Vexa.Engine;
using VexaProject.Service.AtlasManager;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class AtlasManagerTests : IDisposable
{
    private readonly ResourceBed _bed = new();
    private readonly AtlasManager _atlases;

    public AtlasManagerTests()
    {
        _atlases = new AtlasManager();
        // The names differ on purpose: skill_103 has no extension, for the request without the png
        // flag, and Skill_Fire.png has capitals, to show that its case survives.
        _bed.Loader.Add("ui/icons/atlas/iconskill", new SpriteAtlas("ui/icons/atlas/iconskill",
        [
            new Sprite("ui/icons/atlas/iconskill[skill_101.png]", "skill_101.png", new SpriteRect(0, 0, 8, 8)),
            new Sprite("ui/icons/atlas/iconskill[skill_102.png]", "skill_102.png", new SpriteRect(8, 0, 8, 8)),
            new Sprite("ui/icons/atlas/iconskill[skill_103]", "skill_103", new SpriteRect(16, 0, 8, 8)),
            new Sprite("ui/icons/atlas/iconskill[Skill_Fire.png]", "Skill_Fire.png", new SpriteRect(24, 0, 8, 8)),
        ]));
        _bed.Loader.Add("ui/vexaworld/textures/hud_locking_bg01", new Sprite("ui/vexaworld/textures/hud_locking_bg01", "Hud_Locking_bg01", new SpriteRect(0, 0, 64, 64)));
    }

    /// <summary>
    /// Requests move on in frames and finish only when the loader completes them, so the two steps
    /// alternate for three rounds. The same list is returned, filled by then, so a call can sit
    /// inside an assertion.
    /// </summary>
    private List<Sprite?> Settle(List<Sprite?> answers)
    {
        for (int i = 0; i < 3; i++)
        {
            _bed.Frame();
            _bed.Loader.CompleteAll();
        }
        return answers;
    }

    [Fact]
    public void A_sprite_is_asked_for_as_the_atlas_address_with_its_png_name()
    {
        var answers = new List<Sprite?>();

        _atlases.GetSpriteAsync(AtlasManager.AtlasPathSkill, "skill_101", answers.Add);

        Assert.Equal("skill_101.png", Assert.Single(Settle(answers))!.Name);
        Assert.Equal(1, _bed.Loader.LoadCount("ui/icons/atlas/iconskill[skill_101.png]"));
    }

    [Theory]
    [InlineData("", "skill_101")]
    [InlineData(AtlasManager.AtlasPathSkill, "")]
    [InlineData(AtlasManager.AtlasPathSkill, "  ")]
    public void An_empty_atlas_path_or_a_blank_name_answers_null_without_loading(string atlas, string name)
    {
        var answers = new List<Sprite?>();

        _atlases.GetSpriteAsync(atlas, name, answers.Add);

        // Settle is not called, so the null has to arrive during the request itself. A name of two
        // spaces counts as blank, just like an empty one.
        Assert.Equal([null], answers);
        Assert.Equal(0, _bed.Loader.PendingCount);
    }

    [Fact]
    public void Two_sprites_of_one_atlas_are_two_cache_entries_that_release_atlas_leaves_alone()
    {
        var answers = new List<Sprite?>();
        _atlases.GetSpriteAsync(AtlasManager.AtlasPathSkill, "skill_101", answers.Add);
        _atlases.GetSpriteAsync(AtlasManager.AtlasPathSkill, "skill_102", answers.Add);
        Settle(answers);

        // Neither call gives anything back: the plain release leaves both cached sprites in place,
        // and the forced one names another atlas, which stays on the white list. Entries are keyed
        // by full address, one per sprite.
        _atlases.ReleaseAtlas(AtlasManager.AtlasPathSkill, force: false);
        _atlases.ReleaseAtlas(AtlasManager.AtlasPathCommonItem, force: true);

        Assert.Equal(2, answers.Distinct().Count());
        Assert.Equal(["ui/icons/atlas/iconskill[skill_101.png]", "ui/icons/atlas/iconskill[skill_102.png]"],
            _bed.Service.Caches.s_MiddleResourceCache.Keys.Order());
        Assert.Equal(0, _bed.Loader.TotalReleases);
        Assert.True(_atlases.InWhiteList(AtlasManager.AtlasPathCommonItem));
    }

    [Fact]
    public void Without_the_png_flag_the_name_is_used_as_it_is()
    {
        var answers = new List<Sprite?>();

        // With the flag left on, the address would end in skill_103.png, which the atlas does not
        // hold.
        _bed.Service.LoadSpriteAtlasAsync(AtlasManager.AtlasPathSkill, "skill_103", answers.Add, isPng: false);

        Assert.Equal("skill_103", Assert.Single(Settle(answers))!.Name);
    }

    /// <summary>
    /// Only the part before the bracket is lower-cased. The first row has the sprite name in the
    /// path and the second passes it as iconExt, yet both reach the same address. The third has no
    /// bracket, so the whole path is lowered, while the loaded sprite keeps its own name.
    /// </summary>
    [Theory]
    [InlineData("UI/Icons/Atlas/IconSkill[Skill_Fire.png]", "", "ui/icons/atlas/iconskill[Skill_Fire.png]", "Skill_Fire.png")]
    [InlineData("UI/Icons/Atlas/IconSkill", "Skill_Fire.png", "ui/icons/atlas/iconskill[Skill_Fire.png]", "Skill_Fire.png")]
    [InlineData("UI/VexaWorld/Textures/Hud_Locking_bg01", "", "ui/vexaworld/textures/hud_locking_bg01", "Hud_Locking_bg01")]
    public void A_sprite_is_loaded_at_its_lower_cased_path_and_a_sprite_of_an_atlas_keeps_the_case_of_its_name(string path, string iconExt, string address, string name)
    {
        var answers = new List<Sprite?>();

        _bed.Service.LoadSpriteAsync(path, answers.Add, iconExt);

        Assert.Equal(name, Assert.Single(Settle(answers))?.Name);
        Assert.Equal(1, _bed.Loader.LoadCount(address));
    }

    public void Dispose() => _bed.Dispose();
}
