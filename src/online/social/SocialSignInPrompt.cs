namespace Online.Social;

/// <summary>
/// One sign-in the player is asked for. The dialog shows it, then answers with <see cref="Submit"/> or
/// <see cref="Cancel"/>; a refused password leaves it open with a message, so the player can try again.
/// </summary>
public sealed class SocialSignInPrompt
{
    private readonly Action<string, string, Action<string>> _submit;
    private readonly Action _cancel;

    internal SocialSignInPrompt(
        IReadOnlyList<string> permissions, Action<string, string, Action<string>> submit, Action cancel)
    {
        Permissions = permissions;
        _submit = submit;
        _cancel = cancel;
    }

    /// <summary>What the game asks to read, for the dialog to tell the player.</summary>
    public IReadOnlyList<string> Permissions { get; }

    public bool IsOpen { get; internal set; } = true;

    /// <summary>Signs in; a refusal comes to <paramref name="onRefused"/> in a later frame, with a message.</summary>
    public void Submit(string name, string password, Action<string> onRefused)
    {
        if (IsOpen)
            _submit(name, password, onRefused);
    }

    public void Cancel()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        _cancel();
    }
}
