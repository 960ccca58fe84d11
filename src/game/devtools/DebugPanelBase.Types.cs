using System;
using Tovik.Core;

namespace Tovik.Vardelin;

public partial class DebugPanelBase
{
    /// <summary>One group of the bar: its label, and what it does when it opens, while open and when it closes.</summary>
    public sealed class MenuGroup
    {
        public bool IsActive;
        public string Name = "";
        public Action? OnShown;
        public Action? Draw;
        public Action? OnHidden;
        public Func<string>? OnButtonText;
    }

    /// <summary>A button of a grid; its label is asked for on every draw, so it stays live.</summary>
    public sealed class Button
    {
        public Func<string>? OnText;
        public Action? OnClick;
    }
}
