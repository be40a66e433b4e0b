namespace SkillEditor;

/// <summary>Creates bullets at positions and facings.</summary>
public sealed class EffectTypeCreateBullet : BaseEffectType
{
    public CenterPosArray CenterPosArray = new();

    public TowardArray TowardArray = new();

    public int BulletID;

    public List<CustomDictionary> BulletCopyData = [];

    public OutputKey OutputKey = new();

    /// <summary>The editor's command that fills the copied keys; nothing to do in the game.</summary>
    public void DoCopyBullet()
    {
    }
}
