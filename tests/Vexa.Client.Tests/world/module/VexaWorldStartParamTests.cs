/*
 * Checks that a start parameter's ToString gives XML that parses, rooted at the type's name, with
 * its fields as child elements in a fixed order.
 */
using System.Xml.Linq;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Module;

[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldStartParamTests
{
    [Fact]
    public void Its_text_form_is_the_record_as_xml_with_every_field_in_order()
    {
        var record = new VexaWorldStartParam { MainPlayerEnityId = 42 };
        record.gameParam.mapData.MapID = 10001;
        record.gameParam.randSeed = 7;
        record.players.Add(new VitalSignData());

        var root = XDocument.Parse(record.ToString()).Root!;

        Assert.Equal("VexaWorldStartParam", root.Name.LocalName);
        // The order is compared as well as the names. sspParam is not set above, yet it must still
        // appear, with its sid written as 0.
        Assert.Equal(["sspParam", "gameParam", "players", "MainPlayerEnityId"], root.Elements().Select(e => e.Name.LocalName));
        Assert.Equal("0", root.Element("sspParam")!.Element("sid")!.Value);
        Assert.Equal("10001", root.Element("gameParam")!.Element("mapData")!.Element("MapID")!.Value);
        Assert.Equal("7", root.Element("gameParam")!.Element("randSeed")!.Value);
        Assert.Equal("VitalSignData", root.Element("players")!.Elements().Single().Name.LocalName);
        Assert.Equal("42", root.Element("MainPlayerEnityId")!.Value);
    }
}
