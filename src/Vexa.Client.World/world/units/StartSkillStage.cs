using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.World;

/// <summary>The unit's skill controller started a predicted cast.</summary>
public delegate void StartSkillStage(SkillEntity skillEntity);
