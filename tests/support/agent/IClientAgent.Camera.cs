namespace Vardelin.Testing;

// What the camera measurement reads of a client's view: whether the player and the target can be seen, and which
// way the view and the animal face. It also sets a player down before the thickest woods of the arena.
public partial interface IClientAgent
{
    /// <summary>
    /// This frame's view: player seen (0 or 1), battle mode (0 or 1), the target (1 seen and clear of the player, 0
    /// behind the player on screen, 2 out of view; -1 outside battle), the animal's heading and the view's, in degrees, the animal's ground position (x, z), and
    /// whether the player is turning the view (0 or 1), then the target's bearing from the view's in degrees, its
    /// distance on the ground and its height above the player (zeros without a target). Empty without a camera or a
    /// unit.
    /// </summary>
    double[] CameraSample();

    /// <summary>
    /// Puts the local unit the given distance from the thickest stand of trees and rocks, facing it, with the view
    /// behind it. False when the arena has none.
    /// </summary>
    bool PlaceBeforeWoods(float distance);

    /// <summary>Moves the mouse to a pixel of the window, with the left button held or not.</summary>
    void Mouse(float x, float y, bool held);

    int ScreenWidth();

    int ScreenHeight();

    /// <summary>
    /// A fighter's turn that keeps a fighter's distance: the nearest live mob, stepped up to when it is far, and F.
    /// False while there is no unit or no mob.
    /// </summary>
    bool FightAt(float distance);
}
