/*
 * Fixes the wire form of the lobby gameplay record and its newbie stage reward messages through
 * tables of write, read and position rows, and pins the numbers of selected game modes, which a
 * reordering of the enumeration could otherwise change unnoticed.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Gameplay;

public sealed class GameplayWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// A target that is present but empty gives 12 00, while a missing one gives no bytes, so the
    /// two remain distinguishable after parsing. Stage 0 is the default and gives an empty request.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("stage reward reply", new NewbieGetStageAwardRet(), ""),
        Row("stage 0 request", new NewbieGetStageAwardReq(), ""),
        Row("stage 3 request", new NewbieGetStageAwardReq { Stage = 3 }, "08 03"),
        Row("present empty newbie target", new LobbyGamePlayMD { NewbieTarget = new NewbieTargetField() }, "12 00"),
        Row("record with progress", new LobbyGamePlayMD { PID = 9, NewbieTarget = new NewbieTargetField { StageDone = 4, LastTime = 1 } },
            "08 09 12 04 08 04 10 01"),
        Row("no newbie target", new LobbyGamePlayMD { PID = 9 }, "08 09"),
    ];

    /// <summary>
    /// Field 2 arrives twice with different halves. The parser merges the second target into the
    /// first, so StageDone 4 and LastTime 1 both survive.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("two targets merge", new LobbyGamePlayMD { NewbieTarget = new NewbieTargetField { StageDone = 4, LastTime = 1 } },
            "12 02 08 04 12 02 10 01"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(LobbyGamePlayMD.Descriptor, "gameplay.proto", 0),
        Position(NewbieTargetField.Descriptor, "gameplay.proto", 1),
        Position(NewbieGetStageAwardRet.Descriptor, "gameplay.proto", 3),
    ];

    [Theory]
    [InlineData(GameModel.GameDefault, 0)]
    [InlineData(GameModel.GameGuildTerritory, 14)]
    [InlineData(GameModel.GameDaily2, 15)]
    [InlineData(GameModel.GameNpcChallange, 16)]
    [InlineData(GameModel.GameGve, 2001)]
    [InlineData(GameModel.GameWildBoss, 2004)]
    public void GameModesKeepTheirNumbers(GameModel mode, int number) => Assert.Equal(number, (int)mode);
}
