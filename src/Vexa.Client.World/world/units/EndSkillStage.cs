using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.World;

/// <summary>A running skill of the unit exited.</summary>
public delegate void EndSkillStage(SkillEntity skillEntity, E_SkillExitType exitType);
