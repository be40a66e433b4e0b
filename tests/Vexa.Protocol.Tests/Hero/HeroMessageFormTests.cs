/*
 * Checks how the hero messages behave as objects beyond plain encoding: size, copying, merging,
 * equality, unknown fields, JSON text and the schema description they carry. Most tests build or
 * parse a small message, act on it, and compare by value or by the hex of its bytes. Hex turns
 * text into bytes and back, WireAssert checks a parse followed by a write, and HeldDescription
 * reads the embedded description. Each test makes its own messages, so none depends on another.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Hero;

/// <summary>Copy, merge, equality, unknown-field and text behaviour of the hero messages.</summary>
public sealed class HeroMessageFormTests
{
    /// <summary>
    /// The 13 bytes are 2 for PID, 2 for Job, 3 for UsedTalentPoint because field 16 needs a
    /// two-byte tag, and 6 for the reward list. A negative result is sign-extended to 64 bits, so
    /// it takes 10 bytes after its one-byte tag, which gives 11.
    /// </summary>
    [Fact]
    public void RecordSizeIsTheLengthOfItsBytes()
    {
        var hero = new HeroMD { PID = 1, Job = 10, UsedTalentPoint = 1, TransJobRewardList = new TransJobRewardList { List = { 3 } } };
        Assert.Equal(13, hero.CalculateSize());
        Assert.Equal(11, new SwitchTalentRet { RetValue = SwitchTalentRet.Types.SwitchResult.FailNoTalent }.CalculateSize());
    }

    /// <summary>
    /// Absent scalars read as zero, but absent sub-records read as null, so a caller must check
    /// them before use.
    /// </summary>
    [Fact]
    public void EmptyBytesParseToARecordWithoutSubRecords()
    {
        var hero = HeroMD.Parser.ParseFrom([]);
        Assert.Equal((0UL, 0, 0L, 0L), (hero.PID, hero.Job, hero.TalentPoint, hero.UsedTalentPoint));
        Assert.Null(hero.JobSkillModel);
        Assert.Null(hero.TalentTree);
        Assert.Null(hero.TransJobRewardList);
    }

    /// <summary>
    /// The reader accepts a tag per element, yet the writer always packs, so bytes may change on a
    /// round trip while the content does not.
    /// </summary>
    [Fact]
    public void UnpackedRewardListIsWrittenBackPacked() =>
        WireAssert.Rewrites(TransJobRewardList.Descriptor, "08 03 08 04", "0a020304");

    /// <summary>
    /// Field 5 is not known to the record. It arrives first but is written after field 1, and it
    /// makes the record unequal to one that has the same known values.
    /// </summary>
    [Fact]
    public void UnknownFieldIsKeptWrittenLastAndCountsForEquality()
    {
        var hero = HeroMD.Parser.ParseFrom(Hex.Parse("28 07 08 01"));
        Assert.Equal("08012807", Hex.Format(hero.ToByteArray()));
        Assert.NotEqual(new HeroMD { PID = 1 }, hero);
    }

    /// <summary>
    /// Tag 0a is field 1 with a length, while PID is field 1 as a varint. The mismatch must not be
    /// forced into PID; the bytes are kept as they came.
    /// </summary>
    [Fact]
    public void KnownNumberWithAnotherWireTypeIsUnknown()
    {
        var hero = HeroMD.Parser.ParseFrom(Hex.Parse("0a 01 05"));
        Assert.Equal(0UL, hero.PID);
        Assert.Equal("0a0105", Hex.Format(hero.ToByteArray()));
    }

    /// <summary>
    /// The first word of the label picks the parser, and any other word falls through to
    /// HeroBattleInfo. A new row for another message therefore needs its own arm in the switch.
    /// </summary>
    [Theory]
    [InlineData("AllSkillNotice field 3", "1a 01 05 20 01", "20 01 1a 01 05")]
    [InlineData("ResetJobSkillPointReq field 1", "08 01", "0801")]
    [InlineData("HeroBattleInfo fields 2 and 5", "12 00 2a 00 0a 00", "0a 00 12 00 2a 00")]
    public void UnknownFieldsFollowTheKnownOnes(string name, string input, string expected)
    {
        IMessage message = name.Split(' ')[0] switch
        {
            "AllSkillNotice" => AllSkillNotice.Parser.ParseFrom(Hex.Parse(input)),
            "ResetJobSkillPointReq" => ResetJobSkillPointReq.Parser.ParseFrom(Hex.Parse(input)),
            _ => HeroBattleInfo.Parser.ParseFrom(Hex.Parse(input)),
        };
        // Hex.Format writes without spaces, so the spaces in the expected text are removed first.
        Assert.Equal(expected.Replace(" ", ""), Hex.Format(message.ToByteArray()));
    }

    /// <summary>
    /// A zero or empty scalar cannot be told from an unset one, so merging never resets a value:
    /// level 4 survives a source whose level is 0.
    /// </summary>
    [Fact]
    public void MergingTakesOnlyNonZeroScalarsAndAppendsLists()
    {
        var skill = new SingleSkillInfo { SkillLevel = 4 };
        skill.MergeFrom(new SingleSkillInfo { SkillDBID = 2 });
        Assert.Equal(new SingleSkillInfo { SkillDBID = 2, SkillLevel = 4 }, skill);

        var model = new HeroJobSkillModel { AllSkill = { new SingleSkillInfo { SkillDBID = 1 } } };
        model.MergeFrom(new HeroJobSkillModel { AllSkill = { new SingleSkillInfo { SkillDBID = 2 } } });
        Assert.Equal([1, 2], model.AllSkill.Select(s => s.SkillDBID));

        // The source has no id and no name, so both stay, while its one list element is added to
        // the one already there.
        var notice = new AllSkillNotice { CaseID = 1, CaseName = "a", Skilllist = { new SingleSkillInfo() } };
        notice.MergeFrom(new AllSkillNotice { Skilllist = { new SingleSkillInfo() } });
        Assert.Equal((1, "a", 2), (notice.CaseID, notice.CaseName, notice.Skilllist.Count));
    }

    /// <summary>
    /// Map values are replaced by key and not merged into each other. Tree 1 ends with node 6
    /// alone, and node 5 is lost.
    /// </summary>
    [Fact]
    public void MergingMapsLetsTheOtherValueWin()
    {
        var trees = new HeroTalentModel { AllTree = { [1] = new HeroTalentTree { Tree = { [5] = 1 } } } };
        trees.MergeFrom(new HeroTalentModel { AllTree = { [1] = new HeroTalentTree { Tree = { [6] = 2 } } } });
        Assert.Equal(new HeroTalentTree { Tree = { [6] = 2 } }, trees.AllTree[1]);

        // Key 4 is missing from the source and stays, so the merge does not replace the map as a
        // whole.
        var request = new SwitchSkillPosReq { List = { [3] = 1, [4] = 1 } };
        request.MergeFrom(new SwitchSkillPosReq { List = { [3] = 9 } });
        Assert.Equal(new Dictionary<int, int> { [3] = 9, [4] = 1 }, request.List);
    }

    [Fact]
    public void MergingANoticeWithARecordCreatesAndFillsIt()
    {
        var notice = new UpdateJobSkillNotice();
        notice.MergeFrom(new UpdateJobSkillNotice { SkillInfo = new SingleSkillInfo { SkillLevel = 2 } });
        Assert.Equal(new SingleSkillInfo { SkillLevel = 2 }, notice.SkillInfo);
        // Presence counts in equality: a null record differs from an empty one.
        Assert.NotEqual(new SwitchTalentNotice(), new SwitchTalentNotice { SkillInfo = new SingleSkillInfo() });
    }

    /// <summary>
    /// Changes both the list and an element of the copy. A shallow copy would fail the second
    /// check, because the element would be shared.
    /// </summary>
    [Fact]
    public void CloneIsDeep()
    {
        var source = new HeroSkillCaseData { CaseID = 1, CaseName = "x", PosList = { new SkillPos { PosID = 1 } } };
        var copy = source.Clone();
        Assert.Equal(source, copy);
        copy.PosList.Add(new SkillPos());
        copy.PosList[0].PosID = 9;
        Assert.Single(source.PosList);
        Assert.Equal(1, source.PosList[0].PosID);
    }

    /// <summary>
    /// Text fields use an empty string for unset and refuse null. The refusal comes before the
    /// assignment, so the old name remains.
    /// </summary>
    [Fact]
    public void CaseNameRefusesNull()
    {
        var data = new HeroSkillCaseData { CaseName = "keep" };
        var error = Assert.Throws<ArgumentNullException>(() => data.CaseName = null!);
        Assert.Equal("value", error.ParamName);
        Assert.Equal("keep", data.CaseName);
    }

    /// <summary>
    /// The text is JSON that leaves out defaults and takes names from the schema, not from the C#
    /// properties, hence the lower-case skillposlist. PID appears in quotes because 64-bit integers
    /// are written as JSON strings.
    /// </summary>
    [Fact]
    public void DiagnosticTextNamesFieldsAsTheSchemaDoes()
    {
        Assert.DoesNotContain("CaseName", new HeroSkillCaseData { CaseID = 2 }.ToString());
        var text = new HeroBattleInfo { Skillposlist = { new SkillPos { Islocked = true } } }.ToString();
        Assert.Contains("\"skillposlist\"", text);
        Assert.Contains("\"Islocked\": true", text);
        Assert.Contains("\"PID\": \"5\"", new HeroMD { PID = 5 }.ToString());
    }

    /// <summary>
    /// The constants are looked up by name, so a renamed constant fails at run time here and not at
    /// compile time.
    /// </summary>
    [Theory]
    [InlineData("PIDFieldNumber", 1)]
    [InlineData("JobFieldNumber", 10)]
    [InlineData("TransJobRewardListFieldNumber", 17)]
    public void FieldNumberConstantsHoldTheNumbers(string constant, int number) =>
        Assert.Equal(number, typeof(HeroMD).GetField(constant)!.GetValue(null));

    /// <summary>
    /// Any file name other than hero.proto selects the life skill schema, so a third schema needs
    /// its own branch.
    /// </summary>
    [Theory]
    [InlineData("hero.proto", 5383)]
    [InlineData("lifeSkill.proto", 2731)]
    public void SerializedSchemaHasTheLengthOfTheServersSchema(string file, int length)
    {
        var descriptor = file == "hero.proto" ? HeroReflection.Descriptor : LifeSkillReflection.Descriptor;
        Assert.Equal(length, descriptor.SerializedData.Length);
    }

    /// <summary>
    /// The options do not come in ascending order, and that order is what is checked; rebuilding
    /// the description with sorted options would fail. In descriptor.proto, options are field 7 of
    /// a message and field 8 of a field, which matches the second arguments.
    /// </summary>
    [Fact]
    public void HeldDescriptionKeepsTheHeroRecordsOptionsInSchemaOrder()
    {
        var hero = HeldDescription.Message(HeroReflection.Descriptor, 0);
        Assert.Equal([64041, 64046, 64042, 64044, 64043], HeldDescription.OptionNumbers(hero, 7));
        Assert.Equal([65006, 65001], HeldDescription.OptionNumbers(HeldDescription.Field(hero, 2), 8));
    }

    [Fact]
    public void FileHasItsImportsInOrder()
    {
        var file = HeroReflection.Descriptor;
        Assert.Equal(["gogo.proto", "base.proto", "item.proto", "task.proto", "partner.proto"], file.Dependencies.Select(d => d.Name));
        Assert.Equal(50, file.MessageTypes.Count);
        // The result enumerations are nested inside their reply messages, so none appears at the
        // top level.
        Assert.Empty(file.EnumTypes);
        // A map field brings a nested entry type into the descriptor, even though the C# code has
        // no class for it.
        Assert.Equal(["FirstPassRecordsEntry"], HeroPersonSecretData.Descriptor.NestedTypes.Select(t => t.Name));
    }
}
