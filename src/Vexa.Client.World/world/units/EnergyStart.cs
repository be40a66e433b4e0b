using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.World;

/// <summary>A skill started charging.</summary>
public delegate void EnergyStart(SkillEntity skillEntity);
