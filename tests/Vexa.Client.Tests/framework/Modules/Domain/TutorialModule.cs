/*
 * Saves a flag through the module's own Save and reads it back, answering false while the key is
 * absent.
 */
namespace Vexa.Client.Tests.Framework.Modules.Domain;

/// <summary>Keeps a module-scoped saved value.</summary>
public sealed class TutorialModule : RecordingModule
{
    public void SkipGuide() => Save("GuideSkip", true, "data");

    public bool GuideSkipped() => KeyExists("GuideSkip", "data") && Load<bool>("GuideSkip", "data");
}
