namespace Vardelin.Content.Animals;

/// <summary>
/// A way of going: how long a cycle takes for a hip a metre high, how much of the legs' reach a stride uses,
/// what share of the cycle each foot is down, where in the cycle each foot lands (in <see cref="Legs.All"/>'s
/// order), and how the body rises, falls and rocks.
/// </summary>
internal sealed record Gait(
    string Name,
    float Period,
    float Reach,
    float Duty,
    float[] Landings,
    float Bob,
    int Beats,
    float Lift,
    float Crouch,
    float Rock)
{
    public static readonly Gait Walk = new(AnimalStates.Walk, 1.15f, 0.6f, 0.62f, [0.25f, 0.75f, 0f, 0.5f],
        0.012f, 2, 0.12f, 0.02f, 0f);

    public static readonly Gait Trot = new(AnimalStates.Trot, 0.72f, 0.75f, 0.42f, [0f, 0.5f, 0.5f, 0f],
        0.02f, 2, 0.2f, 0.04f, 0f);

    public static readonly Gait Gallop = new(AnimalStates.Run, 0.55f, 0.9f, 0.3f, [0.5f, 0.6f, 0f, 0.1f],
        0.035f, 1, 0.28f, 0.08f, 7f);

    /// <summary>Both hind feet land nearly together and push the body on in leaps.</summary>
    public static readonly Gait Bound = new(AnimalStates.Run, 0.5f, 0.95f, 0.28f, [0.45f, 0.55f, 0f, 0.04f],
        0.06f, 1, 0.3f, 0.1f, 14f);
}
