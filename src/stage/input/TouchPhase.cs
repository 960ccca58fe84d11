namespace Stage;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The touch was taken away without being released: the window lost the focus.</summary>
    Canceled,
}
