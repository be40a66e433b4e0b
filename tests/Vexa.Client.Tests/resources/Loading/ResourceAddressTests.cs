/*
 * Checks the two steps that turn a requested path into a loading class. ResourceAddress.Normalise
 * builds the address from a path and an optional sprite name, and ResourcePriorityRules then picks
 * high, middle or low from the folder at the start of that address. The rules are given the
 * normalised form, in which folder names are lower case. An address that matches no folder is low
 * and leaves a log line.
 */
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class ResourceAddressTests
{
    /// <summary>
    /// The prefix "Assets/Res/" is cut only in this exact case, so "assets/res/Model/tree" keeps
    /// it. A sprite name keeps its case inside closed brackets, while an unclosed "[Open" is
    /// lowered like the rest of the path.
    /// </summary>
    [Theory]
    [InlineData("Assets/Res/UI/Main/Panel", "", "ui/main/panel", ResourcePriority.Middle)]
    [InlineData("UI/Common/UIMaterals/UIGrayMaterial", "", "ui/common/uimaterals/uigraymaterial", ResourcePriority.Middle)]
    [InlineData("UI/Icons/Atlas/IconSkill", "Fire.png", "ui/icons/atlas/iconskill[Fire.png]", ResourcePriority.Middle)]
    [InlineData("Assets/Res/UI/Icons/Atlas/IconRole[IconRole_S_91801.png]", "", "ui/icons/atlas/iconrole[IconRole_S_91801.png]", ResourcePriority.Middle)]
    [InlineData("UI/Icons/Atlas/IconRole[Open", "", "ui/icons/atlas/iconrole[open", ResourcePriority.Middle)]
    [InlineData("MapData/1/data", "", "mapdata/1/data", ResourcePriority.High)]
    [InlineData("Animation/Roles/Character/1001/idle", "", "animation/roles/character/1001/idle", ResourcePriority.High)]
    [InlineData("Animation/Monsters/idle", "", "animation/monsters/idle", ResourcePriority.Middle)]
    [InlineData("config", "", "config", ResourcePriority.High)]
    [InlineData("LuaScripts/Global.lua", "", "luascripts/global.lua", ResourcePriority.High)]
    [InlineData("maps/commoncollider/x", "", "maps/commoncollider/x", ResourcePriority.Middle)]
    [InlineData("Roles/Template/hero", "", "roles/template/hero", ResourcePriority.High)]
    [InlineData("Roles/Monster/boss", "", "roles/monster/boss", ResourcePriority.Middle)]
    [InlineData("Effects/Skill/fx_hit", "", "effects/skill/fx_hit", ResourcePriority.Low)]
    [InlineData("assets/res/Model/tree", "", "assets/res/model/tree", ResourcePriority.Low)]
    public void A_path_becomes_its_address_and_its_folder_picks_the_class(string path, string sprite, string address, ResourcePriority priority)
    {
        string normalised = ResourceAddress.Normalise(path, sprite);

        Assert.Equal(address, normalised);
        // Deeper folders can differ from their neighbours: "animation/roles/character" is high
        // while "animation/monsters" is middle, and "roles/template" is high while "roles/monster"
        // is middle.
        Assert.Equal(priority, new ResourcePriorityRules().PriorityOf(normalised));
    }

    /// <summary>
    /// Folder names must match whole: "config" is high, but "configx/a" is not listed. Likewise
    /// "maps/commoncollider" is listed and "maps/other" is not.
    /// </summary>
    [Theory]
    [InlineData("maps/other/x")]
    [InlineData("configx/a")]
    [InlineData("sounds/click")]
    public void An_address_under_no_listed_folder_is_low_with_a_log_line(string address)
    {
        using var log = new LogCapture();

        Assert.Equal(ResourcePriority.Low, new ResourcePriorityRules().PriorityOf(address));
        Assert.Contains("高中低都没检测到，默认低优先级，这符合逻辑:" + address, log.TextsAt(LogLevel.Info));
    }

    [Fact]
    public void An_unlisted_address_is_logged_at_each_ask()
    {
        using var log = new LogCapture();
        var rules = new ResourcePriorityRules();

        rules.PriorityOf("anims/role/warrior/run");
        rules.PriorityOf("anims/role/warrior/run");
        Assert.Equal(ResourcePriority.Low, rules.PriorityOf("anims/role/warrior/idle"));

        // Two asks for one address and one for another give three lines, so remembering an answer
        // must not silence the log.
        Assert.Equal(3, log.TextsAt(LogLevel.Info).Count(text => text.Contains("高中低都没检测到")));
    }
}
