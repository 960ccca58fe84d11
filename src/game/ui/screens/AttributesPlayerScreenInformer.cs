/*
 * Holds the widgets that AttributesPlayerScreen fetches in OnInit and fills: single labels for the
 * statistics and one LineAttributeData for each attribute.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class AttributesPlayerScreenInformer : UiInformer
{
    /// <summary>Shown only in battle.</summary>
    [Authored]
    internal SceneObject Header = null!;

    [Authored]
    internal Label LevelValue = null!;
    /// <summary>
    /// Receives progress and span within the level, as in 30/150, not the total experience.
    /// </summary>
    [Authored]
    internal Label ExperienceValue = null!;
    [Authored]
    internal Label HuntAnimalsValue = null!;
    [Authored]
    internal Label KilledEnemiesValue = null!;
    [Authored]
    internal Label HealthValue = null!;
    [Authored]
    internal Label MovementSpeedValue = null!;
    [Authored]
    internal Label DamageValue = null!;
    [Authored]
    internal Label AttackSpeedValue = null!;
    [Authored]
    internal Label DefenceValue = null!;
    [Authored]
    internal Label CritChanceValue = null!;
    /// <summary>
    /// Each line groups one attribute's level, price, buy button and two panels, of which the
    /// screen shows either the price or the maximum.
    /// </summary>
    [Authored]
    internal LineAttributeData Health = new();
    [Authored]
    internal LineAttributeData Defence = new();
    [Authored]
    internal LineAttributeData Attack = new();
    [Authored]
    internal LineAttributeData Speed = new();
}
