using System.Globalization;
using NLua;
using NLua.Exceptions;
using SGF;
using VexaProject.Service.Lua;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// The guide script of the tutorial widget behind the module's guide interface: each call goes to the script
/// function of its name with the script's table first, through the script bridge (within the scripts' limits, every
/// value handed over as the bridge hands values to scripts). A failing or missing function is logged and answers no.
/// </summary>
public sealed class LuaTutorialGuide : ITutorialGuide
{
    private readonly LuaTable _table;

    /// <param name="table">The widget's script table.</param>
    /// <param name="view">The widget's picture, which the script shows and hides as "view".</param>
    public LuaTutorialGuide(LuaTable table, TutorialGuideView? view)
    {
        _table = table;
        LuaManager.Instance.SetField(_table, "view", view);
    }

    public void OnBeigen(TutorialConfig config) => Call("OnBeigen", config);

    public bool GuideIsRunning(string path, bool replay) => Call("GuideIsRunning", path, replay) is [true, ..];

    public void FinishTutorial(string path, int tutorialID, bool stop) => Call("FinishTutorial", path, tutorialID, stop);

    public void Bind(Func<int, int> getNextGuildID, Action<int> setMarkFlag)
    {
        LuaManager.Instance.SetField(_table, "GetNextGuildID", getNextGuildID);
        LuaManager.Instance.SetField(_table, "SetMarkFlag", setMarkFlag);
    }

    private object[]? Call(string name, params object[] args)
    {
        var scripts = LuaManager.Instance;
        if (scripts.FunctionOf(_table, name) is not { } function)
        {
            Debuger.LogWarning("[LuaTutorialGuide] the guide script has no " + name);
            return null;
        }

        try
        {
            return scripts.Call(function, [_table, .. args]);
        }
        catch (LuaException e)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[LuaTutorialGuide] {0} failed: {1}", name, e.Message));
            return null;
        }
    }
}
