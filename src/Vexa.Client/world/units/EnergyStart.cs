using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.World;

/// <summary>A skill started charging.</summary>
public delegate void EnergyStart(SkillEntity skillEntity);
