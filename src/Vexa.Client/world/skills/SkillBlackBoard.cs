namespace Vexa.Client.Skills;

/// <summary>The blackboard of one cast.</summary>
public sealed class SkillBlackBoard : BaseBlackBoard;
