namespace Vardelin.Content.Views;

/// <summary>What a button is for, which sets its colours.</summary>
public enum Style
{
    /// <summary>The main choice: the warm accent.</summary>
    Accent,

    /// <summary>A secondary choice on a raised panel.</summary>
    Quiet,

    /// <summary>A choice that loses something: leaving, signing out.</summary>
    Danger,

    /// <summary>A choice that gains something: buying, accepting.</summary>
    Good,

    /// <summary>No background of its own: an icon on a panel.</summary>
    Bare,
}
