using BenchmarkDotNet.Attributes;
using MessagePack;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Bench.Config;

/// <summary>
/// Decoding a table of 10,000 rows through the configuration service (text cache, loader, decode, giving the
/// text back) beside the bare deserialisation of the same document. The game makes its service once, so one
/// service serves every round: each operation puts the document into the text cache, empties the table's slot
/// through its setter and reads the table, which loads it. (Making the service, some 13 KB of table slots and
/// indexes, is measured where all tables load, beside their bare decode.)
/// Each decode promotes most of its 3 MB through the collector's generations, so a round's time swings with the
/// collections that fall into it; 15 rounds after 10 warm-up rounds give a mean both sides share, where a short
/// job's three rounds leave an error of several milliseconds.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(10)]
[IterationCount(15)]
public class TableDecodeBenchmark
{
    private const int Rows = 10_000;
    private const string Path = "config/excelbytes/retmsg";
    private byte[] _document = [];
    private TextAsset _asset = null!;
    private LocalDataManager _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        AssetLoaders.Current = new ManualAssetLoader();
        var table = new RetMsgData();
        for (int id = 1; id <= Rows; id++)
        {
            table.StaticRetMsgDatas!.Add(id, new RetMsgDataCell
            {
                Id = id,
                MsgType = id % 5,
                EnumName = "Result_" + id,
                Note = "note " + id,
                ErrorStr = "error " + id,
                ParamsKey = "p" + id,
                _ClientStr = "RetMsg_" + id,
            });
        }
        _document = MessagePackSerializer.Serialize(table, ConfigMessagePack.Options);
        _asset = new TextAsset(Path, _document);
        _data = new LocalDataManager();
    }

    [Benchmark(Baseline = true)]
    public RetMsgData Bare() => MessagePackSerializer.Deserialize<RetMsgData>(_document, ConfigMessagePack.Options);

    [Benchmark]
    public RetMsgData? ThroughLocalDataManager()
    {
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[Path] = _asset;
        _data.M_RetMsgData = null;
        return _data.M_RetMsgData;
    }
}
