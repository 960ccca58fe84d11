namespace Stage.Interface;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _members = [];

    /// <summary>Whether clicking the toggle that is on turns it off, leaving none on.</summary>
    [Authored]
    public bool AllowSwitchOff { get; set; }

    internal void TurnOthersOff(Toggle on)
    {
        _members.RemoveAll(static toggle => !IsAlive(toggle));
        if (!_members.Contains(on))
            _members.Add(on);
        foreach (var toggle in _members.ToArray())
        {
            if (toggle != on && toggle.Group == this)
                toggle.IsOn = false;
        }
    }

    public void Register(Toggle toggle)
    {
        if (!_members.Contains(toggle))
            _members.Add(toggle);
        toggle.Group = this;
    }
}
