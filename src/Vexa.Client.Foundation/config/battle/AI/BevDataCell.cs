using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the Bev table, a behaviour with its id kept as text; no document of it is read.</summary>
public class BevDataCell
{
    public string? id;

    public int _id = -1;

    public List<string?>? EventBev = new();

    public List<string?>? StateBev = new();

    public string? InitBev;

    public int Getid() => TextNumber.Read(id, ref _id);
}
