using Quorel;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;
using Vorn.Velto.Effects;
using AnimalBuilder = Vardelin.Content.Animals.Animals;

namespace Vardelin.Content.Visuals;

/// <summary>
/// The in-battle look of a unit: the animal, the unit's visual on top, and beside the model the parameters its
/// adapter writes, which the network carries and a bridge plays on the animal.
/// </summary>
public static partial class UnitVisuals
{
    /// <summary>Animals at least this tall at the shoulder sound big.</summary>
    private const float BigShoulder = 0.9f;

    /// <summary>Where the interface registers the plate shown over units.</summary>
    public const string NamePlatePath = "Prefabs/UI/UnitInfoPanel";

    public static SceneObject Battle(Species species, bool player)
    {
        var root = new SceneObject(species.Name + " Visual");
        var model = AnimalBuilder.Build(species);
        model.Transform.SetParent(root.Transform, worldPositionStays: false);
        model.AddComponent<ModelEvents>();

        var parameters = Child(root, "Unit Parameters");
        parameters.AddComponent<Animator>().Controller = UnitParameters.Controller();
        if (player)
            PlayerAdapter(parameters, species);
        else
            MobAdapter(parameters, species);
        parameters.AddComponent<QuorelAnimatorView>();
        parameters.AddComponent<AnimalBridge>()._animal = model.GetComponent<Animator>();

        Visual(root, species);
        return root;
    }

    private static void Visual(SceneObject root, Species species)
    {
        var shoulder = species.Body.Shoulder;
        var big = shoulder >= BigShoulder;
        var visual = root.AddComponent<UnitVisual>();
        var cameraTarget = Child(root, "Camera Target");
        cameraTarget.Transform.LocalPosition = new Vector3(0f, shoulder * 1.1f, 0f);
        visual._targetForCamera = cameraTarget;
        visual._visualHeight = shoulder * 0.6f;
        visual._hitMessageOffset = new Vector3(0f, shoulder + 0.9f, 0f);
        visual._onDamagedEffects = Effects(EffectTemplates.Fur);
        visual._onDeathEffects = Effects(EffectTemplates.Dust);
        visual._onAttackHitEffects = Effects(EffectTemplates.Spark);
        visual._attackStartSound = CreatureSounds.Claw(big);
        visual._attackHitSound = null;
        visual._onHitSound = CreatureSounds.Hit;
        visual._stepSound = CreatureSounds.Steps;
        visual._deathSound = CreatureSounds.Death(big);
        // The player's battle mode slows it near enemies; a bigger body keeps them further off.
        visual._minRadiusForBattleMode = 2f + species.Body.Length;
        visual._maxRadiusForBattleMode = 6f + species.Body.Length * 2f;
        visual._infoPanel = NamePlate(root, shoulder + 0.55f);
    }

    /// <summary>The interface's name plate over the unit, when the interface has registered one.</summary>
    private static UnitInfoPanel? NamePlate(SceneObject root, float height)
    {
        if (Assets.Load<SceneObject>(NamePlatePath) is not { } template)
            return null;
        var plate = EngineObject.Clone(template, root.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return plate.GetComponent<UnitInfoPanel>();
    }

    private static EffectsField Effects(params VisualEffect[] templates) => new() { _effects = templates };

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
