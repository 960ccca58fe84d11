/*
 * Picks the direction in which a filled image's fill amount uncovers it.
 */
namespace Stage.Interface;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
