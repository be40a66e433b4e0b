using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.World;

/// <summary>A skill's charging ended or was stopped.</summary>
public delegate void EnergyEnd(SkillEntity skillEntity);
