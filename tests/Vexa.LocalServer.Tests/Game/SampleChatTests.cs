using System.Text.RegularExpressions;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The guide's find after entry leads the player to a box that gives what the line names.</summary>
public sealed partial class SampleChatTests
{
    [Fact]
    public void The_guides_find_names_the_item_then_its_place_which_is_by_a_box_that_gives_that_item()
    {
        var line = SampleChat.AfterEntry(0)[0];
        var entries = ChatExtraInfos.Parser.ParseFrom(line.SendData[0]).ChatExtraInfo;

        // The client pairs the bracketed spans with the entries in order: "宝箱里有 [item]，就在 [place]".
        Assert.Matches(Find(), line.Data);
        Assert.Equal(Kind.Equip, entries[0].EType);
        Assert.Equal(Kind.Location, entries[1].EType);
        var item = entries[0].EquipData[0].BaseID;
        var place = entries[1].LocationInfo.Pos;

        var boxes = SampleWorld.CreateResidents()
            .Where(unit => unit.Kind == WorldUnitKind.Interact && SampleWorld.BoxRewards.ContainsKey(unit.ConfigId))
            .Where(unit => System.Numerics.Vector3.Distance(unit.Position, new System.Numerics.Vector3(place.X, place.Y, place.Z)) <= SampleWorld.InteractReach)
            .ToList();
        var box = Assert.Single(boxes);
        Assert.Contains(SampleWorld.BoxRewards[box.ConfigId], reward => reward.Item == item);
    }

    [GeneratedRegex(@"^宝箱里有 \[\d+\]，就在 \[\d+\]$")]
    private static partial Regex Find();
}
