/*
 * Checks the dictionary a role is turned into: which keys it has, their order, their start values,
 * and how unset names are treated.
 */
using KeldorSDK;

namespace Vexa.Client.Tests.App.Sdk;

public sealed class KeldorRoleTests
{
    [Fact]
    public void A_new_role_maps_to_its_thirteen_keys_in_order_with_its_start_values()
    {
        var map = new KeldorRole().ToDictionary();

        // The entries are compared as a sequence, so a new, missing or moved key fails; roleName
        // is absent because it starts unset.
        Assert.Equal(
            ["dataType=1", "serverID=0", "moneyNum=0", "roleCreateTime=0", "roleLevelUpTime=0", "roleGender=0", "professionID=0", "professionName=无", "power=0", "partyID=0", "partyName=无", "partyMasterID=0", "partyMasterName=无"],
            map.Select(entry => entry.Key + "=" + entry.Value));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("Aria", true)]
    public void A_role_name_is_mapped_only_when_it_is_set(string? name, bool mapped)
    {
        // The two names follow different rules: an empty or null roleName leaves its key out,
        // while a null partyName keeps its key with a null value.
        var map = new KeldorRole { roleName = name, partyName = null }.ToDictionary();

        Assert.Equal(mapped, map.ContainsKey("roleName"));
        Assert.True(map.ContainsKey("partyName"));
        Assert.Null(map["partyName"]);
    }
}
