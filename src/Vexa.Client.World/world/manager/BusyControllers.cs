namespace Vexa.Client.World;

/// <summary>
/// The filed controllers that have something to do in the world's step, kept in their filing order. A controller
/// joins when it is filed with work or is given work later, and leaves at the end of a step that left it idle, so a
/// standing crowd with nothing to do costs the step nothing. One given work during the step, after the controller
/// being stepped, still runs in that step; one before it runs in the next.
/// </summary>
internal sealed class BusyControllers
{
    private static readonly Comparison<EntityCtrlBase> ByFilingOrder = static (a, b) => a.FilingOrder.CompareTo(b.FilingOrder);

    private List<EntityCtrlBase> _busy = [];
    private List<EntityCtrlBase> _merging = [];

    // Given work outside the step: merged in at the next step's start, so that many wakes cost one pass.
    private readonly List<EntityCtrlBase> _woken = [];

    // The position of the controller being stepped; -1 outside the step.
    private int _cursor = -1;

    // Counts the emptyings: the controllers filed before one are no longer filed here, idle ones included.
    private int _round;

    /// <summary>How many controllers are filed here.</summary>
    public int Filed { get; private set; }

    /// <summary>How many controllers the next step runs (those given work during it aside).</summary>
    public int Count => _busy.Count + _woken.Count;

    /// <summary>Files a just-filed controller: it joins at once unless it is idle.</summary>
    public void File(EntityCtrlBase controller)
    {
        // One filed again without having left first takes its new place.
        Unfile(controller);
        controller.StepSet = this;
        controller.StepSetRound = _round;
        controller.IsBusy = false;
        Filed++;
        if (!controller.IsIdle)
        {
            Wake(controller);
        }
    }

    /// <summary>Takes a controller that leaves the world out; one filed elsewhere or not at all is left alone.</summary>
    public void Unfile(EntityCtrlBase controller)
    {
        if (!IsFiledHere(controller))
        {
            return;
        }

        controller.StepSet = null;
        Filed--;
        if (!controller.IsBusy)
        {
            return;
        }

        controller.IsBusy = false;
        var at = IndexOf(controller);
        if (at < 0)
        {
            _woken.Remove(controller);
            return;
        }

        _busy.RemoveAt(at);
        if (at <= _cursor)
        {
            _cursor--;
        }
    }

    /// <summary>Forgets every controller filed here.</summary>
    public void Clear()
    {
        foreach (var controller in _busy)
        {
            Forget(controller);
        }

        foreach (var controller in _woken)
        {
            Forget(controller);
        }

        _busy.Clear();
        _woken.Clear();
        Filed = 0;
        _round++;
    }

    /// <summary>The controller was given work: it runs in the step from now on, until a step leaves it idle.</summary>
    public void Wake(EntityCtrlBase controller)
    {
        if (controller.IsBusy || !IsFiledHere(controller))
        {
            return;
        }

        controller.IsBusy = true;
        if (_cursor < 0)
        {
            _woken.Add(controller);
            return;
        }

        var at = InsertionIndex(controller.FilingOrder);
        _busy.Insert(at, controller);
        if (at <= _cursor)
        {
            _cursor++;
        }
    }

    /// <summary>Starts a step: the controllers given work since the last one take their places.</summary>
    public void BeginStep()
    {
        MergeWoken();
        _cursor = -1;
    }

    /// <summary>The next controller of the step in filing order, or null at its end.</summary>
    public EntityCtrlBase? Next()
    {
        _cursor++;
        if (_cursor < _busy.Count)
        {
            return _busy[_cursor];
        }

        _cursor = -1;
        return null;
    }

    /// <summary>Ends a step: the controllers it left idle leave, the others keep their order.</summary>
    public void EndStep()
    {
        _cursor = -1;
        var kept = 0;
        for (var i = 0; i < _busy.Count; i++)
        {
            var controller = _busy[i];
            if (controller.IsIdle)
            {
                controller.IsBusy = false;
                continue;
            }

            _busy[kept++] = controller;
        }

        _busy.RemoveRange(kept, _busy.Count - kept);
    }

    private bool IsFiledHere(EntityCtrlBase controller) => ReferenceEquals(controller.StepSet, this) && controller.StepSetRound == _round;

    private static void Forget(EntityCtrlBase controller)
    {
        controller.IsBusy = false;
        controller.StepSet = null;
    }

    private void MergeWoken()
    {
        if (_woken.Count == 0)
        {
            return;
        }

        _woken.Sort(ByFilingOrder);
        if (_busy.Count == 0 || _busy[^1].FilingOrder < _woken[0].FilingOrder)
        {
            // The usual case of an arrival: the newest controllers come after every busy one.
            _busy.AddRange(_woken);
            _woken.Clear();
            return;
        }

        _merging.Clear();
        int i = 0, j = 0;
        while (i < _busy.Count && j < _woken.Count)
        {
            _merging.Add(_busy[i].FilingOrder < _woken[j].FilingOrder ? _busy[i++] : _woken[j++]);
        }

        for (; i < _busy.Count; i++)
        {
            _merging.Add(_busy[i]);
        }

        for (; j < _woken.Count; j++)
        {
            _merging.Add(_woken[j]);
        }

        (_busy, _merging) = (_merging, _busy);
        _merging.Clear();
        _woken.Clear();
    }

    // Found by its order; one whose order changed while it was here is looked for in the whole list.
    private int IndexOf(EntityCtrlBase controller) => FilingOrderSearch.IndexOf(_busy, controller);

    // The first position whose controller was filed after that order.
    private int InsertionIndex(long order) => FilingOrderSearch.UpperBound(_busy, order);
}
