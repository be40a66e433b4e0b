namespace Vexa.Client.Tasks.Tutorial;

/// <summary>One entry of a configuration tool's choice list: what it shows and the value it stands for.</summary>
public readonly record struct TutorialCaption<T>(string Caption, T Value);
