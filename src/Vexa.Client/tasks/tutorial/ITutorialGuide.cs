namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// The guide script of the tutorial widget as the tutorial module calls it: it shows a step, says whether the
/// guide at a path runs, ends one, and is handed the module's two callbacks.
/// </summary>
public interface ITutorialGuide
{
    void OnBeigen(TutorialConfig config);

    bool GuideIsRunning(string path, bool replay);

    void FinishTutorial(string path, int tutorialID, bool stop);

    /// <summary>Stores the module's answers as the script's "GetNextGuildID" and "SetMarkFlag".</summary>
    void Bind(Func<int, int> getNextGuildID, Action<int> setMarkFlag);
}
