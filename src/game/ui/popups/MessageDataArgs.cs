using System;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>What the message popup shows; its texts are final display texts, already looked up.</summary>
public class MessageDataArgs
{
    public string Header = "";
    public string Message = "";

    /// <summary>When not empty, replaces the OK button's label.</summary>
    public string OkButtonText = "";

    /// <summary>When not empty, replaces the close button's label.</summary>
    public string closeButtonText = "";

    public Sprite? icon;
    public Action? onOkButtonClick;
    public Action? onCloseButtonClick;

    /// <summary>True hides the close button.</summary>
    public bool hideCloseButton;

    /// <summary>What the back key does: nothing (the default), or what the OK or close button does.</summary>
    public MessageBackKey backKey;
}

/// <summary>How a message popup answers the back key.</summary>
public enum MessageBackKey
{
    /// <summary>It closes without running a callback.</summary>
    Close = 0,

    /// <summary>It acts as the OK button.</summary>
    Ok = 1,

    /// <summary>It acts as the close button.</summary>
    CloseButton = 2,

    /// <summary>It stays open.</summary>
    Ignore = 3,
}
