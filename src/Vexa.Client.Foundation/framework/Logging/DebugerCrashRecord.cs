using System.Globalization;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace SGF;

/// <summary>
/// Builds the crash record of a logged error in <see cref="Debuger.postEventString"/> and hands it to the SDK's
/// crash report. Log messages may arrive from any thread, so one record is built and sent at a time.
/// </summary>
internal static class DebugerCrashRecord
{
    private const int Category = 4;
    private const int Name = 6;

    private static readonly Lock Gate = new();

    public static void Forward(string condition, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception))
        {
            return;
        }

        lock (Gate)
        {
            if (condition == Debuger.histroyString)
            {
                return;
            }

            Debuger.histroyString = condition;
            var record = Debuger.postEventString;
            record.Clear();
            record["category"] = Category;
            record["name"] = Name;
            record["reason"] = "msg:[E_Trelvo_Foo]: FPS:" + CrashRecordSources.FrameRate()
                + "LAG:" + TimeUtils.AveragePing.ToString(CultureInfo.InvariantCulture) + "ms;"
                + Debuger.Prefix + Debuger.GetLogTime() + type
                + "condition:" + condition + "stackTrace:" + stackTrace;
            record["stackTrace:"] = PlatformLog.CurrentStackTrace();
            CrashRecordSources.Report?.Invoke(record);
        }
    }
}
