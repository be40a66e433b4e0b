using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the Level table, a level with its numbers kept as text; no document of it is read.</summary>
public class LevelDataCell
{
    public string? Level;

    private int _Level = -1;

    public string? Exp;

    private int _Exp = -1;

    public int GetLevel() => TextNumber.Read(Level, ref _Level);

    public int GetExp() => TextNumber.Read(Exp, ref _Exp);
}
