using System.Globalization;
using System.Text;
using SGF;

namespace VexaProject.Game.Skill;

/// <summary>
/// The texts that name a stage and its loop ("12_100003"), made once per pair: a stage's name is looked up on every
/// frame event and every server report. The pairs come from the server's reports too, so at most
/// <see cref="MostKept"/> are kept; past that a text is made on each use and the first such pair is logged.
/// </summary>
internal static class StageIdTexts
{
    /// <summary>Far more stage and loop pairs than the skill documents hold, with loops that run for hours.</summary>
    public const int MostKept = 4096;

    private static readonly StringBuilder Builder = new(32);
    private static readonly Dictionary<long, string> Kept = [];
    private static bool _fullReported;

    public static string Of(int stageID, int loopIdx)
    {
        long key = ((long)stageID << 32) | (uint)loopIdx;
        if (Kept.TryGetValue(key, out var text))
        {
            return text;
        }

        text = Builder.Clear().Append(stageID.ToString(CultureInfo.InvariantCulture)).Append('_').Append((loopIdx + 100000).ToString(CultureInfo.InvariantCulture)).ToString();
        if (Kept.Count < MostKept)
        {
            Kept[key] = text;
        }
        else if (!_fullReported)
        {
            _fullReported = true;
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "[SkillStage] {0} stage names kept; stage {1} loop {2} and later new pairs are named anew on each use", MostKept, stageID, loopIdx));
        }

        return text;
    }
}
