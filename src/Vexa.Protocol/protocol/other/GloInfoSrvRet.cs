namespace ProtoMsg;

public sealed partial class GloInfoSrvRet
{
    /// <summary>The open-server day; 0 when the reply carries no information.</summary>
    public int OpenServerDay => GRisk?.OffDay ?? 0;

    /// <summary>The open-server day as shown and used for rank rows: negatives read as 0.</summary>
    public int ShownOpenServerDay => Math.Max(OpenServerDay, 0);
}
