using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace VexaProject.OffLine;

/// <summary>
/// The quality tiers of an effect template: its children "1", "2", "3" (or "01", "02", "03" in older templates),
/// stored when the template is prepared and switched by the machine quality level: top levels show all three, the
/// middle level the first two, the lower levels only the first.
/// </summary>
[TemplateComponent]
public sealed class FXLODOffLineData : Component
{
    private static readonly string[] Tiers = ["1", "2", "3"];
    private static readonly string[] OldTiers = ["01", "02", "03"];

    /// <summary>The tier objects by name, filled when the template is prepared (in a layout: name → path).</summary>
    public Dictionary<string, SceneObject?> BindDummyPos { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The step of template preparation: stores the direct children "1", "2", "3" that are not stored yet, switched off.</summary>
    public void GenerateNodesData()
    {
        foreach (var name in Tiers)
        {
            if (Transform.Find(name) is { } child && !BindDummyPos.ContainsKey(name))
            {
                BindDummyPos[name] = child.SceneObject;
                child.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>Shows the tiers of the current machine quality level (the argument is not used).</summary>
    public void OnReflesh(int level)
    {
        string[]? chosen = Tiers.All(BindDummyPos.ContainsKey) ? Tiers
            : OldTiers.All(n => BindDummyPos.TryGetValue(n, out var o) && o is { IsDestroyed: false }) ? OldTiers
            : null;
        if (chosen is null)
        {
            return;
        }

        var objects = chosen.Select(n => BindDummyPos[n]).ToArray();
        if (objects.Any(o => o is not { IsDestroyed: false }))
        {
            return;
        }

        int shown = GameConfig.MachineQualityLevel switch
        {
            MachineQualityLevel.TopLevel or MachineQualityLevel.TopestLevel => 3,
            MachineQualityLevel.MiddleLevel => 2,
            MachineQualityLevel.LowerLevel or MachineQualityLevel.LowestLevel => 1,
            _ => -1,
        };
        if (shown < 0)
        {
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            objects[i]!.SetActive(i < shown);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        OnReflesh(0);
        GlobalEvent.OnQualChangeTinyModuleReflesh.AddListener(OnReflesh);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => GlobalEvent.OnQualChangeTinyModuleReflesh.RemoveListener(OnReflesh);
}
