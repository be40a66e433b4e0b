namespace VexaProject.Module;

/// <summary>A treasure box that drops after a fight.</summary>
public sealed class TreasureBoxEntity : InteractiveShowEntity
{
    protected override string ModelTemplate => "Roles/Template/Local_TreasureBox_Model";
}
