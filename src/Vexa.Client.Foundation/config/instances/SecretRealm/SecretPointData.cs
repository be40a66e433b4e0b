namespace VexaProjectDef;

/// <summary>The SecretPoint table: its rows by int key; no document of it is read.</summary>
public class SecretPointData
{
    public Dictionary<int, SecretPointDataCell?> StaticSecretPointDatas = new();
}
