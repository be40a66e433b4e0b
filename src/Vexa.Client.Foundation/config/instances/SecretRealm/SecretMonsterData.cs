namespace VexaProjectDef;

/// <summary>The SecretMonster table: its rows by int key; no document of it is read.</summary>
public class SecretMonsterData
{
    public Dictionary<int, SecretMonsterDataCell?> StaticSecretMonsterDatas = new();
}
