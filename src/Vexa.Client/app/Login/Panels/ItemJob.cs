using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.UI.Login;

/// <summary>A job tab of the role window's create panel, bound to one row of the creation table.</summary>
[TemplateComponent]
public sealed class ItemJob : Component
{
    public CharacterCreateDataCell? M_CharacterDataCell { get; private set; }

    public JobDataCell? M_JobDataCell { get; private set; }

    /// <summary>The names of the jobs this one can change into, in the job row's order.</summary>
    public List<string> M_TransferJobName { get; } = [];

    public JButton? M_Btn => SceneObject.GetComponent<JButton>();

    public void InitItemJobInfo(CharacterCreateDataCell? characterDataCell)
    {
        M_TransferJobName.Clear();
        M_CharacterDataCell = characterDataCell;
        M_JobDataCell = null;
        if (characterDataCell is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        var tables = LocalDataManager.Instance;
        M_JobDataCell = tables.GetJobDataCell(characterDataCell.JobID);
        if (M_JobDataCell is { } job)
        {
            LoginParts.SetText(Transform, "Normal/Name", job.Name);
            LoginParts.SetText(Transform, "Selected/Name", job.Name);
            foreach (var id in job.TransferJob ?? [])
            {
                if (tables.GetJobDataCell(id) is { } transfer)
                {
                    M_TransferJobName.Add(transfer.Name);
                }
            }
        }

        SceneObject.SetActive(true);
        SetSelected(false);
    }

    public void SetSelected(bool isSelect) => LoginParts.ShowLook(Transform, isSelect);
}
