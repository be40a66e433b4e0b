using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>Sound banks: loaded on demand through the middleware's bank manager, which counts the references; a bank is loaded while it has some.</summary>
public sealed partial class SoundManager
{
    /// <summary>Loads one reference of a bank the index knows; false for an empty or unknown name.</summary>
    public bool LoadBank(string? bankName)
    {
        if (string.IsNullOrEmpty(bankName) || !_index.KnownBanks.Contains(bankName))
        {
            return false;
        }

        AudioBanks.Load(bankName);
        return true;
    }

    public bool EnsureBank(string? bankName) => (bankName is not null && AudioBanks.IsLoaded(bankName)) || LoadBank(bankName);

    /// <summary>Gives one reference back; the bank leaves the loaded set when none is left. Answers false, as unloading always has.</summary>
    public bool UnLoadBank(string? bankName)
    {
        if (string.IsNullOrEmpty(bankName))
        {
            return false;
        }

        AudioBanks.Unload(bankName);
        return false;
    }

    /// <summary>Makes sure a bank of the referenced event is loaded.</summary>
    public void EnsureEventBank(AudioEventReference? reference)
    {
        if (reference is not null)
        {
            EnsureEvent(_index.BanksOf(reference.Id));
        }
    }

    /// <summary>Gives back one reference of the first loaded bank of the referenced event. Answers false.</summary>
    public bool UnLoadEventBank(AudioEventReference? reference)
    {
        if (reference is not null && _index.BanksOf(reference.Id)?.FirstOrDefault(AudioBanks.IsLoaded) is { } bank)
        {
            UnLoadBank(bank);
        }

        return false;
    }

    // True when a bank of the list is loaded already (nothing added) or one of them loads now.
    private bool EnsureEvent(IReadOnlyList<string>? banks)
    {
        if (banks is null)
        {
            return false;
        }

        foreach (var bank in banks)
        {
            if (AudioBanks.IsLoaded(bank))
            {
                return true;
            }
        }

        foreach (var bank in banks)
        {
            if (LoadBank(bank))
            {
                return true;
            }
        }

        return false;
    }
}
