namespace Stage.Interface;

public enum KeyboardStatus
{
    /// <summary>Open and taking text.</summary>
    Visible,

    /// <summary>Closed with Enter: the text is meant.</summary>
    Done,

    /// <summary>Closed with Escape (or by the program): the text is not meant.</summary>
    Canceled,

    /// <summary>Closed by a click beside it.</summary>
    LostFocus,
}
