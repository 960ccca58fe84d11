namespace Stage.Interface;

/// <summary>
/// How a control's target graphic shows each state: a tint multiplied in and a lift toward white. The defaults
/// suit dark panels: hover brightens, a press darkens, disabled greys out and fades.
/// </summary>
public record struct StateLooks(Color NormalTint, float HighlightLift, Color PressedTint, Color DisabledTint)
{
    public static StateLooks Default => new(Color.White, 0.14f, new Color(0.78f, 0.78f, 0.78f, 1),
        new Color(0.6f, 0.6f, 0.6f, 0.5f));
}
