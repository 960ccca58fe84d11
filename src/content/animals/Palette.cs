/*
 * Holds fixed mixes of red, green and blue, each channel from 0 to 1, as shared named values. Each
 * is made once and is readonly, so a change to a number here reaches everything that uses that
 * name.
 */
using Stage;

namespace Vardelin.Content.Animals;

/// <summary>The coat colours of the wilderness: warm, earthy and a little brighter than life.</summary>
public static class Palette
{
    public static readonly Color Rust = new(0.86f, 0.42f, 0.16f);
    public static readonly Color Ginger = new(0.9f, 0.6f, 0.25f);
    public static readonly Color Cream = new(0.96f, 0.91f, 0.8f);
    /// <summary>
    /// Stops short of 1 in each channel and has a little less blue than red, which keeps the white
    /// faintly warm.
    /// </summary>
    public static readonly Color Snow = new(0.97f, 0.97f, 0.95f);
    public static readonly Color Soot = new(0.13f, 0.11f, 0.11f);
    public static readonly Color Charcoal = new(0.25f, 0.24f, 0.25f);
    public static readonly Color Ash = new(0.58f, 0.58f, 0.6f);
    /// <summary>
    /// Blue is the highest channel here, so this grey reads cooler than Ash, where the three are
    /// nearly equal.
    /// </summary>
    public static readonly Color Slate = new(0.43f, 0.45f, 0.5f);
    public static readonly Color Bark = new(0.36f, 0.24f, 0.16f);
    public static readonly Color Umber = new(0.5f, 0.33f, 0.2f);
    public static readonly Color Chestnut = new(0.6f, 0.3f, 0.16f);
    public static readonly Color Fawn = new(0.76f, 0.55f, 0.34f);
    public static readonly Color Tan = new(0.82f, 0.68f, 0.48f);
    public static readonly Color Sand = new(0.86f, 0.76f, 0.56f);
    public static readonly Color Gold = new(0.9f, 0.7f, 0.32f);
    public static readonly Color Wool = new(0.93f, 0.9f, 0.82f);
    /// <summary>
    /// Green is the lowest channel, which tints this dark tone toward violet.
    /// </summary>
    public static readonly Color Dusk = new(0.3f, 0.26f, 0.3f);
    public static readonly Color Horn = new(0.86f, 0.8f, 0.66f);
    public static readonly Color Antler = new(0.78f, 0.68f, 0.52f);
    public static readonly Color Ivory = new(0.97f, 0.94f, 0.84f);
    public static readonly Color Hoof = new(0.2f, 0.17f, 0.15f);
    public static readonly Color Pink = new(0.88f, 0.6f, 0.6f);
}
