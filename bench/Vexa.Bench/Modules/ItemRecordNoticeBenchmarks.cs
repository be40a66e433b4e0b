using System.Text;
using BenchmarkDotNet.Attributes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Engine;
using Vexa.Tests.Shared;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace Vexa.Bench.Modules;

/// <summary>
/// An item property notice for a bag of 40 kept items, each count changed, from its bytes to the item records read
/// back, beside the bare parse of the same bytes. Two notices alternate so that every one changes the counts; the
/// allocated column is what keeping the records costs beyond the message itself.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class ItemRecordNoticeBenchmarks
{
    private const int Items = 40;
    private readonly ItemRecords _records = new();
    private byte[] _more = [];
    private byte[] _fewer = [];
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        AssetLoaders.Current = new ManualAssetLoader();
        var path = "config/aoijson/item";
        var text = File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "AOIJson", "Item.json"));
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[path] = new TextAsset(path, Encoding.UTF8.GetBytes(text));
        LocalDataManager.Instance.Init();
        _more = Notice(5).ToByteArray();
        _fewer = Notice(3).ToByteArray();
        Apply();
    }

    [Benchmark(Baseline = true)]
    public int BareParse() => RepeatedPropSyncList.Parser.ParseFrom(Next()).InfoList.Count;

    [Benchmark]
    public bool Apply() => _records.Apply(RepeatedPropSyncList.Parser.ParseFrom(Next()));

    private byte[] Next() => (_flip = !_flip) ? _more : _fewer;

    private static RepeatedPropSyncList Notice(long count)
    {
        uint baseId = LocalDataManager.Instance.GetAttrPropIdxByName("BaseID");
        uint num = LocalDataManager.Instance.GetAttrPropIdxByName("Num");
        uint space = LocalDataManager.Instance.GetAttrPropIdxByName("SpaceId");
        var notice = new RepeatedPropSyncList();
        for (ulong id = 1; id <= Items; id++)
        {
            var props = new PropBaseSyncList();
            props.Prop.Add(new SyncBaseInfo { Index = baseId, Int64Value = 50000 + (long)id });
            props.Prop.Add(new SyncBaseInfo { Index = num, Int64Value = count });
            props.Prop.Add(new SyncBaseInfo { Index = space, Int32Value = 2 });
            notice.InfoList.Add(new PropSyncList { EntityID = id, EntityType = ItemRecords.EntityType, Prop = props });
        }

        return notice;
    }
}
