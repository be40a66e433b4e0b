/*
 * Plays clips through Raylib, decoding each address once and giving every started voice its own
 * alias, so plays of one clip can overlap at separate gains. Start returns the handle that SetGain
 * and Stop look up; a handle no longer held is ignored. Update has to run regularly to replay
 * loops and free finished voices.
 */
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>The output through Raylib's audio device: one sound per clip, an alias of it per voice; loops restart when they run out.</summary>
internal sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (Sound Alias, bool Loop)> _voices = [];
    private readonly List<int> _ended = [];
    /// <summary>
    /// Raised before use, so the first handle is 1, the second 2.
    /// </summary>
    private int _next;

    public int Start(AudioClip clip, float gain, bool loop)
    {
        if (!_sounds.TryGetValue(clip.Address, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", clip.Bytes);
            sound = Raylib.LoadSoundFromWave(wave);
            // The sound has its own copy of the samples, so the wave can go at once.
            Raylib.UnloadWave(wave);
            _sounds[clip.Address] = sound;
        }

        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, gain);
        Raylib.PlaySound(alias);
        _voices[++_next] = (alias, loop);
        return _next;
    }

    public void SetGain(int voice, float gain)
    {
        if (_voices.TryGetValue(voice, out var playing))
        {
            Raylib.SetSoundVolume(playing.Alias, gain);
        }
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var playing))
        {
            Raylib.StopSound(playing.Alias);
            Raylib.UnloadSoundAlias(playing.Alias);
        }
    }

    public void Update()
    {
        foreach (var (voice, playing) in _voices)
        {
            if (Raylib.IsSoundPlaying(playing.Alias))
            {
                continue;
            }

            if (playing.Loop)
            {
                Raylib.PlaySound(playing.Alias);
            }
            else
            {
                _ended.Add(voice);
            }
        }

        // Stop removes from _voices, so it waits until the enumeration is over.
        foreach (var voice in _ended)
        {
            Stop(voice);
        }

        _ended.Clear();
    }

    public void Close()
    {
        // Aliases share their sound's samples, so they go before the sounds; the keys are copied
        // because Stop removes entries.
        foreach (var voice in _voices.Keys.ToList())
        {
            Stop(voice);
        }

        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
