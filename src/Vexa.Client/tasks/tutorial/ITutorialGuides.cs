namespace Vexa.Client.Tasks.Tutorial;

/// <summary>What the task facade asks of the tutorial module: begin, end and query a tutorial by its id.</summary>
public interface ITutorialGuides
{
    void TestTutorial(int id);

    void EndGuide(int id);

    bool GuideFinished(int id);

    bool IsRuningGuide(int id);
}
