using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.World;

/// <summary>A custom blackboard for a cast's runtime, handed to the controller of its entity.</summary>
public sealed class CusBlackBoardData
{
    public CusBlackType CusBlackType;
    public ulong RuntimeID;
    public BaseBlackBoard? BlackBoard;
}
