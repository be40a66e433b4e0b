namespace VexaProject.Service.LocalData;

/// <summary>
/// The tutorial configuration document as the configuration service holds it. Its records belong to the tutorials,
/// above this layer; their document type implements this and the tutorials plug its reader in
/// (<see cref="LocalDataManager.TutorialConfigReader"/>).
/// </summary>
public interface ITutorialConfigList
{
    /// <summary>Whether the document holds at least one step; an empty one is read again at the next use.</summary>
    bool HasSteps { get; }
}
