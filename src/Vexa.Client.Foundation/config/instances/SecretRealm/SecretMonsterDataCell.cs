using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the SecretMonster table, a secret-realm monster and the progress it gives, its numbers and flags kept as text; no document of it is read.</summary>
public class SecretMonsterDataCell
{
    public string? MonID;

    public int _MonID = -1;

    public string? Progress;

    public int _Progress = -1;

    public int GetMonID() => TextNumber.Read(MonID, ref _MonID);

    public int GetProgress() => TextNumber.Read(Progress, ref _Progress);
}
