using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class BUFFUIShow
{
    public string? Tile;

    public BUFFUIShowPosEnum BUFFUIPos;

    public BuffUIShowDetailsEnum? BuffUIShowDetails;
}
