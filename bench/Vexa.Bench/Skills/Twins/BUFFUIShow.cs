/*
 * Holds a tile string with its place and display options.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class BUFFUIShow
{
    public string? Tile;

    public BUFFUIShowPosEnum BUFFUIPos = BUFFUIShowPosEnum.HUDHpUp;

    /// <summary>
    /// Combines three flags by bitwise or; null stays distinct from no flags.
    /// </summary>
    public BuffUIShowDetailsEnum? BuffUIShowDetails = BuffUIShowDetailsEnum.ShowFloor | BuffUIShowDetailsEnum.ShowCountdown | BuffUIShowDetailsEnum.ShowIcon;
}
