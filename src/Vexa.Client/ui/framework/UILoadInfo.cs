namespace Vexa.Client.UI;

/// <summary>The load entry of one panel name: its state and the requests waiting for the template, in arrival order.</summary>
public sealed class UILoadInfo
{
    public UILoadInfo(string name, UIAsyncLoadState state, Action<UIPanel?> cb)
    {
        Name = name;
        State = state;
        CbList = [cb];
    }

    /// <summary>An entry with no request waiting (a panel found on its layer).</summary>
    public UILoadInfo(string name, UIAsyncLoadState state)
    {
        Name = name;
        State = state;
        CbList = [];
    }

    public string Name { get; }

    public UIAsyncLoadState State { get; set; }

    public List<Action<UIPanel?>> CbList { get; }

    public void AddCB(Action<UIPanel?> cb) => CbList.Add(cb);
}
