using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the InteractEffect table, an interaction effect with its numbers kept as text; no document of it is read.</summary>
public class InteractEffectDataCell
{
    public string? ID;

    public int _ID = -1;

    public string? EffectType;

    public int _EffectType = -1;

    public string? Args1;

    public string? Args2;

    public string? Args3;

    public string? Args4;

    public string? Args5;

    public string? Args6;

    public string? Args7;

    public string? Args8;

    public string? Args9;

    public string? Args10;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetEffectType() => TextNumber.Read(EffectType, ref _EffectType);
}
