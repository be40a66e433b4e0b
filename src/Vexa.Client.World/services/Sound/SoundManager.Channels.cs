using System.Globalization;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>
/// The four plain audio channels of the environment root: a sound on a higher channel halves the loudness of
/// every playing channel below it; a one-shot's channel is rebalanced again 0.2 s after the clip's length.
/// </summary>
public sealed partial class SoundManager
{
    private const float RebalanceAfterOneShot = 0.2f;

    private static readonly AudioPriority[] ChannelOrder = [AudioPriority.UISystem1, AudioPriority.RoleAudio2, AudioPriority.EnvTri3, AudioPriority.Bgm4];

    /// <summary>The entity's own audio player by entity id; the world, above this service, plugs it in.</summary>
    public static Func<ulong, Action<string, bool>?> EntityAudioPlayer { get; set; } = static _ => null;

    /// <summary>The channel of each plain-audio priority; scripts may put another map in its place, but never none.</summary>
    public Dictionary<AudioPriority, AudioSource> AudioSource
    {
        get;
        set => field = value ?? [];
    } = [];

    /// <summary>The plain-clip list, searched in order by trigger name; scripts may fill it or put another in its place, but never none.</summary>
    public List<AudioSetting> AcList
    {
        get;
        set => field = value ?? [];
    } = [];

    private void BindChannels()
    {
        AudioSource ??= [];
        AudioSource.Clear();
        var root = EnvironmentRoot.Instance;
        AudioSource[AudioPriority.UISystem1] = root.SoundRoot_UISystem1;
        AudioSource[AudioPriority.RoleAudio2] = root.SoundRoot_RoleAudio2;
        AudioSource[AudioPriority.EnvTri3] = root.SoundRoot_EnvTri3;
        AudioSource[AudioPriority.Bgm4] = root.SoundRoot_Bgm4;
    }

    /// <summary>
    /// Drops the entries added for the scene and appends one entry per row of the Audio table, in the table's order:
    /// its channel (the row's priority, 0 when not a number), its common clip and its trigger name. Entries from the
    /// table already listed stay, so a second call lists the rows twice.
    /// </summary>
    public void InitOrRefPlayList()
    {
        AcList.RemoveAll(entry => entry.audioUseType == AudioUseType.Scene);
        if (LocalDataManager.Instance.M_AudioData?.StaticAudioDatas is not { Count: > 0 } rows)
        {
            return;
        }

        foreach (var row in rows.Values)
        {
            if (row is null)
            {
                continue;
            }

            var name = row.ResName ?? string.Empty;
            AcList.Add(new AudioSetting
            {
                audioPriority = int.TryParse(row.Priority, NumberStyles.Integer, CultureInfo.InvariantCulture, out var priority) ? (AudioPriority)priority : 0,
                audioClip = ResourceHelperMono.GetAudioCommonClip(name),
                audioUseType = AudioUseType.Static,
                method = row.TriMethod ?? string.Empty,
                audioName = name,
            });
        }
    }

    /// <summary>Plays the first entry of the trigger name: a role clip on the entity when one is named, else on its own channel.</summary>
    public void PlayAudioSourceEvent(AudioMethodEvent method, bool force, ulong entityId, bool loop)
    {
        var name = method.ToString();
        if (AcList.Find(entry => entry.method == name) is not { } entry)
        {
            return;
        }

        if (entry.audioPriority == AudioPriority.RoleAudio2 && entityId != 0)
        {
            PlayAudioSourceMuti(entry.audioPriority, entry.audioClip, force, entityId, loop);
            return;
        }

        PlayAudioSource(entry.audioPriority, entry.audioClip, force, loop);
    }

    /// <summary>
    /// Hands the clip of the first role-channel entry of the trigger name to <paramref name="play"/> (the clip's
    /// address and <paramref name="loop"/>); entries of other channels are passed over. An entry without its clip
    /// plays nothing. The clip goes to the caller, so <paramref name="force"/> has nothing to force here.
    /// </summary>
    public void PlayAudioSourceEvent(AudioMethodEvent method, Action<string, bool>? play, bool force, bool loop)
    {
        if (play is null)
        {
            return;
        }

        var name = method.ToString();
        foreach (var entry in AcList)
        {
            if (entry.method == name && entry.audioPriority == AudioPriority.RoleAudio2)
            {
                if (entry.audioClip is { } clip)
                {
                    play(clip.Address, loop);
                }
                return;
            }
        }
    }

    /// <summary>Plays a clip on a channel: looping (always for music) or once; a playing channel is not restarted unless forced.</summary>
    public void PlayAudioSource(AudioPriority priority, Asset? clip, bool force, bool loop)
    {
        if (!AudioSource.TryGetValue(priority, out var channel))
        {
            return;
        }

        if (clip is null)
        {
            channel.Stop();
            channel.Clip = null;
            channel.Sound = null;
            SetVolDynamic();
            return;
        }

        var sound = clip as AudioClip;
        channel.Clip = clip.Address;
        channel.Sound = sound;
        channel.Loop = priority == AudioPriority.Bgm4 || loop;
        if (force || !channel.IsPlaying)
        {
            if (channel.Loop)
            {
                channel.Play();
            }
            else if (sound is not null)
            {
                channel.PlayOneShot(sound);
                DelayInvoker.DelayInvoke(this, (float)sound.Length + RebalanceAfterOneShot, _ => SetVolDynamic());
            }
            else
            {
                channel.PlayOneShot(clip.Address);
            }
        }

        SetVolDynamic();
    }

    /// <summary>Hands a clip to the entity's own audio; nothing without the clip, the entity or its audio callback.</summary>
    public void PlayAudioSourceMuti(AudioPriority priority, Asset? clip, bool force, ulong entityId, bool loop)
    {
        if (clip is not null && EntityAudioPlayer(entityId) is { } play)
        {
            play(clip.Address, loop);
        }
    }

    public void PlayAudioSourceMuti(AudioPriority priority, Asset? clip, bool force, Action<string, bool>? play, bool loop)
    {
        if (clip is not null && play is not null)
        {
            play(clip.Address, loop);
        }
    }

    /// <summary>Each playing channel gets 2^−n, n being the playing channels above it; silent channels keep their volume.</summary>
    public void SetVolDynamic()
    {
        var above = 0;
        foreach (var priority in ChannelOrder)
        {
            if (AudioSource.TryGetValue(priority, out var channel) && channel.IsPlaying)
            {
                channel.Volume = MathF.Pow(2f, -above);
                above++;
            }
        }
    }
}
