namespace VexaProject.Module;

/// <summary>A gateway that leads out of a secret area.</summary>
public sealed class GatewayEntity : InteractiveShowEntity
{
    protected override string ModelTemplate => "Roles/Template/Local_Gateway_Model";
}
