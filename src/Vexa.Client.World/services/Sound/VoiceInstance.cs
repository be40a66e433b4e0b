/*
 * Splits a voice text into delayed events and plays them through SoundManager. PlayVoice gives
 * each entry a group key made of Key and its index, which names the delayed call and marks the
 * entry in PlayVoiceList. Each end callback lowers VoiceCnt, and at zero the completion receives
 * Key. VoiceLogic's completion calls StopVoice here before it tells its own caller.
 */
using System.Globalization;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// One voice line: events posted on the speaker, each after its own delay ("delay:event;delay:event"); the
/// completion runs once when every posted event has ended. A stop cuts the posted events and cancels the
/// delayed ones, which then never count down.
/// </summary>
public sealed class VoiceInstance
{
    public string Key { get; }

    public List<(int Delay, string EventName)> VoiceInfoDic { get; } = [];

    public List<string> PlayVoiceList { get; } = [];

    public int VoiceCnt { get; private set; }

    public SceneObject? Maker { get; }

    public Action<string>? CompleteCallBack { get; }

    public VoiceInstance(string key, string voice, SceneObject? maker, Action<string>? onComplete)
    {
        Key = key;
        Maker = maker;
        CompleteCallBack = onComplete;
        foreach (var entry in voice.Split(';'))
        {
            var parts = entry.Split(':');
            // An entry without exactly one colon is dropped, such as the empty one after a
            // trailing semicolon.
            if (parts.Length == 2)
            {
                // An unreadable delay counts as 0, so "x:hello" posts at once.
                VoiceInfoDic.Add((int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var delay) ? delay : 0, parts[1]));
            }
        }
    }

    public void PlayVoice()
    {
        if (VoiceInfoDic.Count > 0)
        {
            // Set before the first post: with "0:a;1500:b" the count starts at 2, so the end of a
            // leaves 1 and completion waits for b.
            VoiceCnt = VoiceInfoDic.Count;
        }

        for (var i = 0; i < VoiceInfoDic.Count; i++)
        {
            var (delay, eventName) = VoiceInfoDic[i];
            var group = GroupKey(i);
            PlayVoiceList.Add(group);
            if (delay < 1)
            {
                Post(group, eventName);
            }
            else
            {
                // Delays are in milliseconds, the invoker takes seconds: 1500 becomes 1.5.
                DelayInvoker.DelayInvoke(group, delay * 0.001f, _ => Post(group, eventName));
            }
        }

        // With no usable entry no end callback will come, so completion runs here.
        if (VoiceCnt <= 0)
        {
            CompleteCallBack?.Invoke(Key);
        }
    }

    public void StopVoice()
    {
        foreach (var group in PlayVoiceList)
        {
            SoundManager.Instance.StopVoiceEvent(VoiceInfoDic[IndexOf(group)].EventName, Maker);
            DelayInvoker.CancelInvoke(group);
        }

        PlayVoiceList.Clear();
        DelayInvoker.CancelInvoke(Key);
    }

    private string GroupKey(int index) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", Key, index);

    /// <summary>
    /// Cuts by Key's length because Key may itself contain underscores.
    /// </summary>
    private int IndexOf(string group) => int.Parse(group.AsSpan(Key.Length + 1), CultureInfo.InvariantCulture);

    private void Post(string group, string eventName) =>
        SoundManager.Instance.PlayEventName(eventName, Maker, Maker, 1f, (_, _, _) => OnEntryEnd(group), 0);

    private void OnEntryEnd(string group)
    {
        VoiceCnt--;
        PlayVoiceList.Remove(group);
        if (VoiceCnt <= 0)
        {
            CompleteCallBack?.Invoke(Key);
        }
    }
}
