namespace VexaProject.Game.Skill;

/// <summary>The blackboard of one cast.</summary>
public sealed class SkillBlackBoard : BaseBlackBoard;
