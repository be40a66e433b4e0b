namespace VexaProjectDef;

/// <summary>The InteractEffect table: its rows by int key; no document of it is read.</summary>
public class InteractEffectData
{
    public Dictionary<int, InteractEffectDataCell?> StaticInteractEffectDatas = new();
}
