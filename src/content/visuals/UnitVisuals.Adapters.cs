/*
 * Attaches and fills the animator adapter on a unit's parameters object, one kind for players and
 * another for mobs. Battle calls one of the two after adding the Animator and before adding the
 * network view and the bridge. Both take their clips from AnimalMotion.For and address parameters
 * that UnitParameters.Controller declares on that Animator.
 */
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;
using Vorn.Velto.Animations;

namespace Vardelin.Content.Visuals;

// The adapters on a unit's parameters, timed by the animal's own attack clips.
public static partial class UnitVisuals
{
    private static void PlayerAdapter(SceneObject parameters, Species species)
    {
        var motion = AnimalMotion.For(species);
        var big = species.Body.Shoulder >= BigShoulder;
        var adapter = parameters.AddComponent<PlayerAnimatorAdapter>();
        var weapon = Child(parameters, "Jaws");
        // Scales with the body: a shoulder of 1 and a length of 2 put the hit point 0.9 up and 1.4
        // along z.
        weapon.Transform.LocalPosition = new Vector3(0f, species.Body.Shoulder * 0.9f, species.Body.Length * 0.7f);
        adapter._weaponHitPosition = weapon.Transform;
        var attacks = new AnimationSetting[AnimalStates.Attacks.Length];
        // The index is both the place in AnimalStates.Attacks and the action index, so reordering
        // that array renumbers the actions. Index 1 is the claw attack, with a sound at its start
        // and its hit; the others only sound a bite on the hit.
        for (var i = 0; i < attacks.Length; i++)
        {
            var clip = motion.Clips[AnimalStates.Attacks[i]];
            attacks[i] = new AnimationSetting
            {
                _actionIndex = i,
                _animationClip = clip,
                _animationEndClip = clip,
                _onAttackStartSound = i == 1 ? CreatureSounds.Claw(big) : null,
                _onHitSound = i == 1 ? CreatureSounds.Claw(big) : CreatureSounds.Bite(big),
            };
        }
        adapter._comboAttackConfigs =
        [
            new ComboConfig
            {
                _attackParametersOnStart = ParameterSets.Triggers(AnimalParameters.Attack),
                _attackAnimations = attacks,
            },
        ];
    }

    /// <summary>
    /// Uses only the first attack clip, where the player adapter takes them all.
    /// </summary>
    private static void MobAdapter(SceneObject parameters, Species species)
    {
        var adapter = parameters.AddComponent<MobAnimatorAdapter>();
        var motion = AnimalMotion.For(species);
        adapter._attackAnimationClip = motion.Clips[AnimalStates.Attacks[0]];
        adapter._onAttackStartAnimatorParameterSets = ParameterSets.Triggers(AnimalParameters.Attack);
        // The walk of the animal matches its own gaits; the reference is its trot.
        adapter._animationSpeedReference = motion.TrotSpeed;
        // The idle jobs of the moods table name these states.
        adapter._specialStateSettings =
        [
            State(AnimalStates.Rest, ParameterSets.Flag(AnimalParameters.Resting, true),
                ParameterSets.Flag(AnimalParameters.Resting, false)),
            State(AnimalStates.LookAround, ParameterSets.Triggers(AnimalParameters.LookAround)),
            State(AnimalStates.Howl, ParameterSets.Triggers(AnimalParameters.Howl)),
            State(AnimalStates.Eat, ParameterSets.Triggers(AnimalParameters.Eat)),
        ];
    }

    /// <summary>
    /// Rest passes an end set because its bool holds until cleared; the trigger states leave it
    /// null.
    /// </summary>
    private static SpecialStateSetting State(string name, AnimatorParametersSet onStart,
        AnimatorParametersSet? onEnd = null) =>
        new() { _stateName = name, _onStateStart = onStart, _onStateEnd = onEnd };
}
