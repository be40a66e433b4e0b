using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// One row of pips of a job gauge: each pip lights up or goes out with its own animation object as the current
/// value passes it. The row remembers which pips were lit at their last update and the direction of the last change.
/// </summary>
/// <param name="count">the number of pips</param>
/// <param name="hasBuffAnims">each pip has a buff animation object</param>
/// <param name="updateStopsBuffAnim">a pip that changes switches its buff animation off; a row whose buff animations
/// follow a countdown instead keeps them through its pips' changes</param>
public sealed class SpectralPipGroup(int count, bool hasBuffAnims, bool updateStopsBuffAnim = false)
{
    public SceneObject? ItemRoot;
    public List<SceneObject?> ItemList = [];
    public List<SceneObject?> AddAnimList = [];
    public List<SceneObject?> DelAnimList = [];
    public List<SceneObject?> BuffAnimList = [];
    public List<bool> AnimStateList = [];
    public long Truth;
    public long Current;

    /// <summary>1 rising, −1 falling or unchanged, 0 while a change is being worked out.</summary>
    public int AnimState;

    public int Count => count;

    /// <summary>Finds the root and the parts of every pip under it again; the lists are refilled, not appended to.</summary>
    public void Bind(Transform gauge, string rootPath)
    {
        ItemRoot = gauge.Find(rootPath)?.SceneObject;
        ItemList.Clear();
        AddAnimList.Clear();
        DelAnimList.Clear();
        BuffAnimList.Clear();
        AnimStateList.Clear();
        for (int i = 1; i <= count; i++)
        {
            string item = rootPath + "/Item" + i;
            ItemList.Add(gauge.Find(item + "/Shell")?.SceneObject);
            AddAnimList.Add(gauge.Find(item + "/AddAnim")?.SceneObject);
            DelAnimList.Add(gauge.Find(item + "/DelAnim")?.SceneObject);
            if (hasBuffAnims)
            {
                BuffAnimList.Add(gauge.Find(item + "/BuffAnim")?.SceneObject);
            }
            AnimStateList.Add(true);
        }
    }

    /// <summary>Marks the pips below the stored current value as lit, before the attributes are read again.</summary>
    public void PresetStates()
    {
        for (int i = 0; i < AnimStateList.Count; i++)
        {
            AnimStateList[i] = i < Current;
        }
    }

    /// <summary>A new current value: its direction, the raised maximum.</summary>
    public void SetCurrent(long value)
    {
        AnimState = 0;
        AnimState = value > Current ? 1 : -1;
        Current = value;
        if (Truth < Current)
        {
            Truth = Current;
        }
    }

    public void SetTruth(long value) => Truth = Math.Max(value, Current);

    /// <summary>Brings pip i up to date with the current value, playing its light-up or go-out animation.</summary>
    public void UpdatePip(int i)
    {
        if (i >= ItemList.Count)
        {
            return;
        }
        bool lit = i < Current;
        bool was = AnimStateList[i];
        if (!(lit && was))
        {
            AddAnimList[i]?.SetActive(false);
            DelAnimList[i]?.SetActive(false);
            if (updateStopsBuffAnim)
            {
                BuffAnimList[i]?.SetActive(false);
            }
            if (lit && !was)
            {
                AddAnimList[i]?.SetActive(true);
            }
            else if (was && !lit)
            {
                DelAnimList[i]?.SetActive(true);
            }
        }
        ItemList[i]?.SetActive(lit);
        AnimStateList[i] = lit;
    }

    public void SetBuffAnims(bool active)
    {
        foreach (var anim in BuffAnimList)
        {
            anim?.SetActive(active);
        }
    }

    /// <summary>Every pip and animation object off, both values 0.</summary>
    public void Clear()
    {
        Truth = Current = 0;
        foreach (var list in new[] { ItemList, AddAnimList, DelAnimList, BuffAnimList })
        {
            foreach (var part in list)
            {
                part?.SetActive(false);
            }
        }
    }
}
