namespace VexaProjectDef;

/// <summary>The MonsterAttr table: its rows by long key; no document of it is read.</summary>
public class MonsterAttrData
{
    public Dictionary<long, MonsterAttrDataCell?> StaticMonsterAttrDatas = new();
}
