using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// A post-processing volume: while enabled, its profile's overrides blend into the settings of every camera whose
/// volume layers hold its object's layer, by its weight, the volumes of higher priority last. A local volume
/// applies only inside its object's collider, and fades in over <see cref="blendDistance"/> outside it. <see cref="Profile"/> is the shared profile; <see cref="profile"/>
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

    /// <summary>Whether the volume applies everywhere, rather than round its object's collider.</summary>
    public bool isGlobal { get; set; } = true;

    /// <summary>How far outside its collider a local volume starts to apply, its share growing to full at the collider.</summary>
    public float blendDistance { get => _blendDistance; set => _blendDistance = Math.Max(0f, value); }

    private float _blendDistance;

    /// <summary>
    /// The share of the volume's weight at a point: 1 for a global volume; for a local one 1 inside its collider,
    /// falling to 0 at <see cref="blendDistance"/> outside, and 0 without a collider.
    /// </summary>
    public float ShareAt(System.Numerics.Vector3 point)
    {
        if (isGlobal)
        {
            return 1f;
        }
        if (SceneObject.GetComponent<Collider>() is not { IsActiveAndEnabled: true } collider)
        {
            return 0f;
        }
        float distance = System.Numerics.Vector3.Distance(collider.ClosestPoint(point), point);
        if (distance <= 0f)
        {
            return 1f;
        }
        return distance >= _blendDistance ? 0f : 1f - distance / _blendDistance;
    }

    /// <summary>Share of the volume's overrides in the blend, 0 to 1.</summary>
    public float weight { get => _weight; set => _weight = Math.Clamp(value, 0f, 1f); }

    /// <summary>Order of blending: higher priorities blend later and so win.</summary>
    public float priority { get; set; }

    internal static IReadOnlyList<Volume> EnabledOnes => EnabledVolumes;

    /// <summary>Settings: "weight", "priority", "isGlobal", "blendDistance" and "components", each an object with its "type" and setting values.</summary>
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
        if (settings.TryGetProperty("isGlobal", out var globalValue) && globalValue.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            isGlobal = globalValue.GetBoolean();
        }
        if (settings.TryGetProperty("blendDistance", out var blendValue))
        {
            blendDistance = blendValue.GetSingle();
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
