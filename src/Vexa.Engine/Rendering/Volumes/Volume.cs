using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// A post-processing volume: while enabled, its profile's overrides blend into every camera's settings by its
/// weight, the volumes of higher priority last. <see cref="Profile"/> is the shared profile; <see cref="profile"/>
/// makes the volume's own copy on first use, which then applies instead.
/// </summary>
[TemplateComponent]
public sealed class Volume : Component, ITemplateConfigurable
{
    private static readonly List<Volume> EnabledVolumes = [];
    private VolumeProfile? _instance;
    private float _weight = 1f;

    /// <summary>The shared profile.</summary>
    public VolumeProfile? Profile { get; set; }

    /// <summary>The volume's own copy of <see cref="Profile"/>, made on first use; null without a profile.</summary>
    public VolumeProfile? profile
    {
        get
        {
            if (_instance is null && Profile is { } shared)
            {
                _instance = shared.Clone();
            }
            return _instance;
        }
        set => _instance = value;
    }

    public bool HasInstantiatedProfile => _instance is not null;

    /// <summary>The profile that applies: the own copy when made, else the shared one.</summary>
    internal VolumeProfile? ProfileInUse => _instance ?? Profile;

    /// <summary>Whether the volume applies everywhere; the stand-in has global volumes only.</summary>
    public bool isGlobal { get; set; } = true;

    /// <summary>Share of the volume's overrides in the blend, 0 to 1.</summary>
    public float weight { get => _weight; set => _weight = Math.Clamp(value, 0f, 1f); }

    /// <summary>Order of blending: higher priorities blend later and so win.</summary>
    public float priority { get; set; }

    internal static IReadOnlyList<Volume> EnabledOnes => EnabledVolumes;

    /// <summary>Settings: "weight", "priority" and "components", each an object with its "type" and setting values.</summary>
    void ITemplateConfigurable.Configure(JsonElement settings)
    {
        if (settings.TryGetProperty("weight", out var weightValue))
        {
            weight = weightValue.GetSingle();
        }
        if (settings.TryGetProperty("priority", out var priorityValue))
        {
            priority = priorityValue.GetSingle();
        }
        if (!settings.TryGetProperty("components", out var components))
        {
            return;
        }
        var shared = Profile ?? new VolumeProfile();
        foreach (var entry in components.EnumerateArray())
        {
            string type = entry.TryGetProperty("type", out var name) ? name.GetString() ?? "" : "";
            if (VolumeComponentTypes.Create(type) is not { } component)
            {
                PlatformLog.Warning($"A volume names the volume component '{type}', which no class offers; it is skipped.");
                continue;
            }
            component.Configure(entry);
            shared.Components.Add(component);
        }
        Profile = shared;
    }

    protected override void OnEnable() => EnabledVolumes.Add(this);

    protected override void OnDisable() => EnabledVolumes.Remove(this);
}
