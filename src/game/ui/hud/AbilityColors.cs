using Stage;

namespace Tovik.Vardelin;

/// <summary>The tints of the three ability buttons.</summary>
public record struct AbilityColors(Color ColorBasic, Color ColorAuras, Color ColorSpecial);
