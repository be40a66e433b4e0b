using System.Globalization;
using System.Xml;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace SkillEditor;

/// <summary>
/// The skill editor's helpers: the index of audio events read from the sound-bank index, deep copies of records,
/// JSON re-formatting and the real play length of particle effects.
/// </summary>
public static class SkillEditorUtils
{
    private const string SoundBankIndex = "SoundbanksInfo";

    /// <summary>Audio events by id; id 0 stands for no sound.</summary>
    public static Dictionary<uint, (string Name, string Path)> Infos { get; } = [];

    /// <summary>The event paths in the order they were added, after the empty one.</summary>
    public static List<string> Paths { get; } = [];

    public static bool IsInit { get; private set; }

    public static List<string> GetSounds()
    {
        if (!IsInit)
        {
            Init();
        }
        return Paths;
    }

    /// <summary>The id and name of the first event with the path; (0, "") when none has it.</summary>
    public static (uint Id, string Name) GetEventID(string path)
    {
        if (!IsInit)
        {
            Init();
        }
        foreach (var (id, info) in Infos)
        {
            if (info.Path == path)
            {
                return (id, info.Name);
            }
        }
        return (0, string.Empty);
    }

    /// <summary>
    /// Reads the index: the events of every bank, the first of an id winning. A malformed id or path ends the read
    /// unfinished, so the next use reads the whole index again; a missing index counts as read.
    /// </summary>
    public static void Init()
    {
        IsInit = false;
        Infos.Clear();
        Paths.Clear();
        Infos[0] = (string.Empty, string.Empty);
        Paths.Add(string.Empty);
        var text = ResourceHelperMono.LoadSoundBankInfo(SoundBankIndex);
        if (text is not null && text.Bytes.Length > 0)
        {
            try
            {
                ReadBanks(text.Bytes);
            }
            catch (Exception e) when (e is XmlException or FormatException or OverflowException or ArgumentException)
            {
                Debuger.LogError($"The sound-bank index ({text.Bytes.Length} bytes) is unreadable: {e.GetType().Name}");
                return;
            }
        }
        IsInit = true;
    }

    private static void ReadBanks(byte[] bytes)
    {
        var document = new XmlDocument { XmlResolver = null };
        using (var stream = new MemoryStream(bytes))
        using (var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }))
        {
            document.Load(reader);
        }
        var banks = document.SelectSingleNode("SoundBanksInfo")?.SelectSingleNode("SoundBanks");
        if (banks is null || !banks.HasChildNodes)
        {
            return;
        }
        foreach (var bank in banks.ChildNodes.OfType<XmlElement>())
        {
            if (bank["IncludedEvents"] is not { } events)
            {
                continue;
            }
            foreach (var audioEvent in events.ChildNodes.OfType<XmlElement>())
            {
                string name = audioEvent.GetAttribute("Name");
                if (string.IsNullOrEmpty(name))
                {
                    continue;
                }
                string path = audioEvent.GetAttribute("ObjectPath").Replace('\\', '/');
                if (path.Length == 0)
                {
                    throw new FormatException("an event has no object path");
                }
                path = path[1..];
                uint id = uint.Parse(audioEvent.GetAttribute("Id"), NumberStyles.None, CultureInfo.InvariantCulture);
                if (Infos.TryAdd(id, (name, path)))
                {
                    Paths.Add(path);
                }
            }
        }
    }

    /// <summary>A copy of a record and everything it holds, every field included; any failure is logged and answers null.</summary>
    public static T? DeepCopy<T>(T source)
    {
        try
        {
            return (T?)ObjectGraphCopy.Copy(source);
        }
        catch (Exception e)
        {
            Debuger.LogError($"DeepCopy of {typeof(T).Name} failed: {e}");
            return default;
        }
    }

    /// <summary>The JSON text indented by four spaces a level; the text unchanged when it parses to null, as a blank text does.</summary>
    public static string ConvertJsonString(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        var parsed = reader.Read() ? JToken.ReadFrom(reader) : null;
        if (parsed is null || parsed.Type == JTokenType.Null)
        {
            return text;
        }
        using var output = new StringWriter(CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(output) { Formatting = Newtonsoft.Json.Formatting.Indented, Indentation = 4, IndentChar = ' ' };
        parsed.WriteTo(writer);
        writer.Flush();
        return output.ToString();
    }

    /// <summary>The real length of an effect in milliseconds: the latest delay and life of its drawn child systems.</summary>
    public static int GetFxRootReallyDuration(IParticleSystemInfo root)
    {
        float longest = 0;
        foreach (var system in root.GetSystemsInChildren())
        {
            if (ReferenceEquals(system, root) || !system.HasEnabledRenderer)
            {
                continue;
            }
            var (delay, life) = GetFxItemReallyDuration(system);
            longest = Math.Max(longest, delay + life);
        }
        return (int)(longest * 1000);
    }

    /// <summary>A system's start delay and start life time in seconds, read at its duration.</summary>
    public static (float Delay, float Life) GetFxItemReallyDuration(IParticleSystemInfo system) =>
        (GetMinMaxCurveValue(system.StartDelay.Mode, system.StartDelay, system.Duration),
         GetMinMaxCurveValue(system.StartLifetime.Mode, system.StartLifetime, system.Duration));

    public static float GetMinMaxCurveValue(MinMaxCurveMode mode, MinMaxCurve curve, float duration) => mode switch
    {
        MinMaxCurveMode.Constant => curve.Constant,
        MinMaxCurveMode.Curve => curve.Curve?.Evaluate(duration) ?? 0,
        MinMaxCurveMode.TwoCurves => curve.CurveMax?.Evaluate(duration) ?? 0,
        MinMaxCurveMode.TwoConstants => curve.ConstantMax,
        _ => 0,
    };

    /// <summary>The first particle system down the line of first children, starting at the object.</summary>
    public static IParticleSystemInfo? GetRootPs(SceneObject? sceneObject)
    {
        while (sceneObject is not null)
        {
            if (sceneObject.GetComponent<IParticleSystemInfo>() is { } system)
            {
                return system;
            }
            sceneObject = sceneObject.Transform.ChildCount > 0 ? sceneObject.Transform.GetChild(0).SceneObject : null;
        }
        return null;
    }

    /// <summary>Guids are made by the editor itself; the game has none.</summary>
    public static string GeneraGUID() => string.Empty;

    /// <summary>Exporting a timeline into stages is the editor's work; the game has nothing to export.</summary>
    public static List<StageJson>? ExportStageJson(object? groupTrack, string? infos, int inOutEffectIndex) => null;
}
