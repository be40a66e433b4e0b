/*
 * Pins how two configuration documents, the interface queue and the asset path lists, travel
 * through MessagePack with the options of ConfigMessagePack. Two tests write the bytes by hand, to
 * control how many elements an array holds, and one serializes an object and reads it back.
 * Elements are matched by position, so a short array leaves the later members at their defaults.
 */
using MessagePack;
using Vexa.Client.Config;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public sealed class UIQueueAndAssetDocumentTests
{
    [Fact]
    public void A_queue_entry_of_two_elements_keeps_priority_0_and_the_flag_false()
    {
        byte[] bytes = Documents.Write((ref MessagePackWriter w) =>
        {
            // The outer array is the document and its single element is the map from key to entry.
            // The entry stops after the path and the seat type, where 2 reads as Down.
            w.WriteArrayHeader(1);
            w.WriteMapHeader(1);
            w.Write("ui/bag");
            w.WriteArrayHeader(2);
            w.Write("ui/bag");
            w.Write(2);
        });

        var document = MessagePackSerializer.Deserialize<UIQueueToDefine>(bytes, ConfigMessagePack.Options);

        var entry = document.UIQueueCfgDatas!["ui/bag"]!;
        Assert.Equal(("ui/bag", UISeatType.Down, 0, false), (entry.UIPath, entry.UISeatType, entry.QueuePriority, entry.IsLongTime));
    }

    [Fact]
    public void A_queue_document_round_trips_its_entries_and_keys_stay_as_written()
    {
        var document = new UIQueueToDefine();
        // Key and path differ in letter case, so the last assertion can show that the map is keyed
        // by the text given to Add and not by the path.
        document.UIQueueCfgDatas!.Add("ui/tips", new UIQueueCfgData("UI/Tips", UISeatType.Full, (int)UIQueuePriorityType.GetTips, true));
        document.UIQueueCfgDatas.Add("ui/none", new UIQueueCfgData("ui/none", UISeatType.None, 0, false));

        var read = MessagePackSerializer.Deserialize<UIQueueToDefine>(MessagePackSerializer.Serialize(document, ConfigMessagePack.Options), ConfigMessagePack.Options);

        Assert.Equal(UISeatType.Full, read.UIQueueCfgDatas!["ui/tips"]!.UISeatType);
        Assert.Equal(30, read.UIQueueCfgDatas["ui/tips"]!.QueuePriority);
        Assert.Equal(UISeatType.None, read.UIQueueCfgDatas["ui/none"]!.UISeatType);
        Assert.False(read.UIQueueCfgDatas.ContainsKey("UI/Tips"));
    }

    [Fact]
    public void An_asset_definition_element_that_is_absent_is_an_empty_set_and_a_nil_one_is_null()
    {
        byte[] bytes = Documents.Write((ref MessagePackWriter w) =>
        {
            // Two elements are announced, the animation list and a nil for the roles. The effect
            // list lies beyond the end and keeps its empty default, while the nil makes the role
            // list null.
            w.WriteArrayHeader(2);
            w.WriteArrayHeader(1);
            w.Write("animation/run");
            w.WriteNil();
        });

        var document = MessagePackSerializer.Deserialize<AssetsToDefine>(bytes, ConfigMessagePack.Options);

        Assert.Equal(["animation/run"], document.AnimationPathList!);
        Assert.Null(document.RolePathList);
        Assert.Empty(document.EffectPathList!);
    }
}
