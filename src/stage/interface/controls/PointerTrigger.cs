namespace Stage.Interface;

/// <summary>Runs listeners when the pointer goes down on, or up from, its object (and on enter and exit).</summary>
public sealed class PointerTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler
{
    public enum Kind
    {
        PointerDown,
        PointerUp,
        PointerEnter,
        PointerExit,
    }

    /// <summary>One kind of pointer event and what runs on it.</summary>
    public sealed class Entry(Kind kind)
    {
        public Kind Kind { get; } = kind;

        public InterfaceEvent<PointerEventData> Callback { get; } = new();
    }

    /// <summary>Run-time entries; a clone starts with none.</summary>
    public List<Entry> Entries { get; } = [];

    public Entry Add(Kind kind, Action<PointerEventData> listener)
    {
        var entry = new Entry(kind);
        entry.Callback.AddListener(listener);
        Entries.Add(entry);
        return entry;
    }

    public void OnPointerDown(PointerEventData data) => Raise(Kind.PointerDown, data);

    public void OnPointerUp(PointerEventData data) => Raise(Kind.PointerUp, data);

    public void OnPointerEnter(PointerEventData data) => Raise(Kind.PointerEnter, data);

    public void OnPointerExit(PointerEventData data) => Raise(Kind.PointerExit, data);

    private void Raise(Kind kind, PointerEventData data)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Kind == kind)
                Entries[i].Callback.Invoke(data);
        }
    }
}
