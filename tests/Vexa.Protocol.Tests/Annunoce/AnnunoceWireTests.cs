/*
 * Pins how the announcement messages track presence: a field that was set is written even at its
 * default value, and one never set or cleared is not. Other facts cover repeated input, null
 * arguments and the layout of the schema file.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Annunoce;

public class AnnunoceWireTests
{
    [Fact]
    public void NewAnnouncementHasNothingPresent()
    {
        var info = new AnnuonceInfo();
        Assert.Empty(info.ToByteArray());
        // The flags are joined with "or", so a single present field fails the assertion.
        Assert.False(info.HasUiNoticeId || info.HasStrTitle || info.HasStrContent || info.HasUiBeginTime || info.HasUiEndTime);
        Assert.Equal("", info.StrTitle);
        Assert.Equal("", info.StrContent);
        Assert.Equal(0, info.UiEndTime);
    }

    /// <summary>
    /// 20 00 is field 4 with the value 0. Only clearing removes it; assigning zero does not.
    /// </summary>
    [Fact]
    public void FieldSetToItsDefaultIsPresentAndWrittenUntilCleared()
    {
        var info = new AnnuonceInfo { UiBeginTime = 0 };
        Assert.True(info.HasUiBeginTime);
        WireAssert.EncodesTo(info, "20 00");
        info.ClearUiBeginTime();
        Assert.Empty(info.ToByteArray());
    }

    /// <summary>
    /// The empty title still writes its tag and a zero length, 12 00.
    /// </summary>
    [Theory]
    [InlineData("", "12 00")]
    [InlineData("hi", "12 02 68 69")]
    public void HeldTitleIsWrittenEvenWhenEmpty(string title, string hex) =>
        WireAssert.EncodesTo(new AnnuonceInfo { StrTitle = title }, hex);

    [Fact]
    public void NoticeWithZeroIdIsWritten() => WireAssert.EncodesTo(new AnnuonceNtf { ID = 0 }, "08 00");

    [Fact]
    public void LastOccurrencesWin()
    {
        Assert.Equal(2, AnnuonceNtf.Parser.ParseFrom(Hex.Parse("08 01 08 02")).ID);
        // Both entries have the key "a" (0a 01 61), with the values 1 and 2. The later one
        // replaces the earlier, leaving a single entry.
        var notice = AnnuonceNtf.Parser.ParseFrom(Hex.Parse("12 07 0a 01 61 12 02 08 01 12 07 0a 01 61 12 02 08 02"));
        Assert.Equal(2, Assert.Single(notice.ArgList).Value.Int32Value);
    }

    /// <summary>
    /// The setter throws before it stores anything, so the title is still "t" afterwards. The
    /// argument map refuses a null key and a null value alike.
    /// </summary>
    [Fact]
    public void NullTitleAndNullArgumentsAreRefused()
    {
        var info = new AnnuonceInfo { StrTitle = "t" };
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => info.StrTitle = null!).ParamName);
        Assert.Equal("t", info.StrTitle);
        var notice = new AnnuonceNtf();
        Assert.Throws<ArgumentNullException>(() => notice.ArgList.Add(null!, new RespParam()));
        Assert.Throws<ArgumentNullException>(() => notice.ArgList.Add("a", null!));
    }

    [Fact]
    public void FileIsProtoTwoWithTwoMessages()
    {
        var file = AnnunoceReflection.Descriptor;
        Assert.Equal("", file.ToProto().Syntax);
        // The import order matters to this comparison.
        Assert.Equal(new[] { "base.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        WireAssert.PositionInFile(AnnuonceInfo.Descriptor, "annunoce.proto", 0);
        WireAssert.PositionInFile(AnnuonceNtf.Descriptor, "annunoce.proto", 1);
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
