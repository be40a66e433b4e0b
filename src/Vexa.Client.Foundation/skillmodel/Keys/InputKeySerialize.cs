using SGF;

namespace SkillEditor;

/// <summary>The editor's record of the key names given to output keys: two parallel lists, by guid.</summary>
public sealed class InputKeySerialize
{
    public List<SaveInput> Savas = [];

    public List<string> Guids = [];

    public bool CanInput => Savas.Count == Guids.Count;

    /// <summary>Records, changes or (with an empty name) removes the name given to an output key.</summary>
    public void OnInput(string guid, string? key)
    {
        if (!CanInput)
        {
            Debuger.LogError("Savas.Count != Guids.Count");
            return;
        }
        int at = Guids.IndexOf(guid);
        if (at >= 0)
        {
            if (string.IsNullOrEmpty(key))
            {
                Guids.RemoveAt(at);
                Savas.RemoveAt(at);
            }
            else
            {
                Savas[at].Key = key;
            }
        }
        else if (!string.IsNullOrEmpty(key))
        {
            Guids.Add(guid);
            Savas.Add(new SaveInput(guid, key));
        }
    }

    public List<string> GetOutputKey() => Savas.ConvertAll(save => save.Key);
}
