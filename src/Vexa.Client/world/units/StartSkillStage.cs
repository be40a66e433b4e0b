using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.World;

/// <summary>The unit's skill controller started a predicted cast.</summary>
public delegate void StartSkillStage(SkillEntity skillEntity);
