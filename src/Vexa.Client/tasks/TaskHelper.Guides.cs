using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tasks.Tutorial;

namespace Vexa.Client.Tasks;

/// <summary>The tutorials the scripts begin, end and ask about, through the tutorial module when it exists.</summary>
public static partial class TaskHelper
{
    public static void DoGuide(int id) => Guides()?.TestTutorial(id);

    public static void EndGuide(int id) => Guides()?.EndGuide(id);

    public static bool GuideFinished(int id) => Guides()?.GuideFinished(id) == true;

    public static bool IsRuningGuide(int id) => Guides()?.IsRuningGuide(id) == true;

    /// <summary>
    /// Writes the 16-bit little-endian values at the offsets 0, b, 2b, … below the record's length to the error log,
    /// to look at a bit record the server sent; always answers 0.
    /// </summary>
    public static int GetTask(BaseBinary baseBinary, int index)
    {
        int step = baseBinary.OneDataBitNum;
        if (step <= 0)
        {
            return 0;
        }
        var data = baseBinary.Data.Span;
        int length = Math.Min(baseBinary.ArrayLen, data.Length);
        for (int offset = 0; offset < length; offset += step)
        {
            int low = data[offset];
            int high = offset + 1 < data.Length ? data[offset + 1] : 0;
            Debuger.LogError("GetTask" + (low | (high << 8)).ToString(CultureInfo.InvariantCulture));
        }
        return 0;
    }

    private static ITutorialGuides? Guides() => ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule) as ITutorialGuides;
}
