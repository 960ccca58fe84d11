using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;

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
        weapon.Transform.LocalPosition = new Vector3(0f, species.Body.Shoulder * 0.9f, species.Body.Length * 0.7f);
        adapter._weaponHitPosition = weapon.Transform;
        var attacks = new AnimationSetting[AnimalStates.Attacks.Length];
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

    private static void MobAdapter(SceneObject parameters, Species species)
    {
        var adapter = parameters.AddComponent<MobAnimatorAdapter>();
        var motion = AnimalMotion.For(species);
        adapter._attackAnimationClip = motion.Clips[AnimalStates.Attacks[0]];
        adapter._onAttackStartAnimatorParameterSets = ParameterSets.Triggers(AnimalParameters.Attack);
        // The walk of the animal matches its own gaits; the reference is its trot.
        adapter._animationSpeedReference = motion.TrotSpeed;
        adapter._specialStateSettings =
        [
            new SpecialStateSetting { StateName = "Rest", OnStateStart = ParameterSets.Flag(AnimalParameters.Resting, true), OnStateEnd = ParameterSets.Flag(AnimalParameters.Resting, false) },
            new SpecialStateSetting { StateName = AnimalStates.LookAround, OnStateStart = ParameterSets.Triggers(AnimalParameters.LookAround) },
            new SpecialStateSetting { StateName = AnimalStates.Howl, OnStateStart = ParameterSets.Triggers(AnimalParameters.Howl) },
            new SpecialStateSetting { StateName = AnimalStates.Eat, OnStateStart = ParameterSets.Triggers(AnimalParameters.Eat) },
        ];
    }
}
