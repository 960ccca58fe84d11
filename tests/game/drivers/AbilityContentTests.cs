/*
 * Checks that abilities, drivers and the battle camera find their visual content. The constructor
 * registers all three sets before any test looks one up. Ability data is found by a path made of
 * group folder and name, driver data by the driver's name with its class as the fallback, and the
 * camera is tested on a clone of its template.
 */
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Abilities;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class AbilityContentTests
{
    private readonly DriverStage _stage = new();

    public AbilityContentTests()
    {
        AbilityVisuals.Register();
        DriverVisuals.Register();
        BattleCamera.Register();
    }

    /// <summary>
    /// The value 7 has no folder, so its path holds an empty segment and a double slash. No record
    /// lies there, and the lookup must return null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Pounce", AbilitiesGroup.Basic, "VisualData/Abilities/Basics/PounceAbility")]
    [InlineData("PackSpirit", AbilitiesGroup.Auras, "VisualData/Abilities/Auras/PackSpiritAbility")]
    [InlineData("SpiritWisp", AbilitiesGroup.Special, "VisualData/Abilities/Specials/SpiritWispAbility")]
    [InlineData("Pounce", (AbilitiesGroup)7, "VisualData/Abilities//PounceAbility")]
    public void A_player_ability_finds_its_visual_data_by_group_folder_and_name(string name, AbilitiesGroup group,
        string path)
    {
        var data = new PlayerAbilityData { Name = name, Group = group };
        Assert.Equal(path, AbilityVisualData.GetPath(data));
        var visual = data.GetAbilityVisualData();
        if (group > AbilitiesGroup.Special)
        {
            Assert.Null(visual);
            return;
        }
        // The second lookup must return the same object, not a new equal one.
        Assert.Same(visual, data.GetAbilityVisualData());
        Assert.Equal(AbilityVisuals.NameKey(name), visual!.NameLocId);
        Assert.EndsWith(name + "Icon", visual.IconPrefabUI.Path);
    }

    /// <summary>
    /// "SabreRoar" has data of its own under its name plus "Driver". "Bite" has none and an empty
    /// name cannot have any, so both end at the class name.
    /// </summary>
    [Theory]
    [InlineData("SabreRoar", typeof(ApplyOnSelfDriver), "SabreRoarDriver")]
    [InlineData("Bite", typeof(SpecialAttackDriver), nameof(SpecialAttackDriver))]
    [InlineData("", typeof(SpecialAttackDriver), nameof(SpecialAttackDriver))]
    [InlineData("", typeof(ActionJumpToTargetDriver), nameof(ActionJumpToTargetDriver))]
    public void A_driver_takes_the_visual_data_named_for_it_else_its_class(string name, Type kind, string asset)
    {
        var driver = (SpecialDriver)Activator.CreateInstance(kind)!;
        driver.Name = name;
        Assert.Equal(asset, DriverVisualData.GetVisualData(driver)?.Name);
    }

    [Fact]
    public void The_battle_camera_starts_on_its_free_look_rig_and_hands_over_to_the_battle_rig()
    {
        var camera = EngineObject.Clone(BattleCamera.Template);
        Assert.Same(camera.NormalModeCamera, camera.Current);
        Assert.NotNull(camera.Camera);

        // Switching there and back shows that Current follows the state both ways, not just on the
        // first change.
        camera.SwitchState(CameraStates.BattleBehaviour);
        Assert.Same(camera.BattleModeCamera, camera.Current);
        camera.SwitchState(CameraStates.NormalBehaviour);
        Assert.Same(camera.NormalModeCamera, camera.Current);
    }
}
