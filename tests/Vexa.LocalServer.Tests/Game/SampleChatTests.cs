using System.Text.RegularExpressions;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The guide's find after entry leads the player to a box that gives what the line names.</summary>
public sealed partial class SampleChatTests
{
    [Fact]
    public void The_guides_find_names_the_place_first_and_its_place_is_by_a_box_that_gives_the_named_item()
    {
        var line = SampleChat.AfterEntry(0)[0];
        var entries = ChatExtraInfos.Parser.ParseFrom(line.SendData[0]).ChatExtraInfo;

        // The client pairs the bracketed spans with the entries in order: "在 [place] 附近发现了 [item]".
        Assert.Matches(Find(), line.Data);
        Assert.Equal(Kind.Location, entries[0].EType);
        Assert.Equal(Kind.Equip, entries[1].EType);
        var place = entries[0].LocationInfo.Pos;
        var item = entries[1].EquipData[0].BaseID;

        var boxes = SampleWorld.CreateResidents()
            .Where(unit => unit.Kind == WorldUnitKind.Interact && SampleWorld.BoxRewards.ContainsKey(unit.ConfigId))
            .Where(unit => System.Numerics.Vector3.Distance(unit.Position, new System.Numerics.Vector3(place.X, place.Y, place.Z)) <= SampleWorld.InteractReach)
            .ToList();
        var box = Assert.Single(boxes);
        Assert.Contains(SampleWorld.BoxRewards[box.ConfigId], reward => reward.Item == item);
    }

    [GeneratedRegex(@"^在 \[\d+\] 附近发现了 \[\d+\]$")]
    private static partial Regex Find();
}
