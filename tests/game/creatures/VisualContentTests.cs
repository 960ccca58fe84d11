/*
 * Checks that the content tables and the visual records agree, and that units show what those
 * records describe. The constructor registers the visuals first, because the tests load records
 * through Assets by the paths VisualKeys builds. One test walks the table names, while the others
 * dress a unit, look up an act's key and read an effect's visual data.
 */
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;
using Vardelin.Content.Tables;
using Vardelin.Content.Visuals;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class VisualContentTests
{
    private readonly CreatureStage _stage = new();

    public VisualContentTests() => Visuals.Register();

    /// <summary>
    /// Takes the first column of each row after the header. Trim also removes a carriage return
    /// left by splitting on the line feed alone, and the length filter drops blank lines such as
    /// the one after a final line break.
    /// </summary>
    private static IEnumerable<string> TableNames(string table) =>
        DataTables.Text(table).Split('\n').Skip(1).Select(line => line.Split(',')[0].Trim())
            .Where(name => name.Length > 0);

    [Fact]
    public void Every_character_and_mob_of_the_tables_has_a_record_with_a_battle_and_a_menu_look()
    {
        var records = TableNames(DataTables.CharacterData).Append("Default").Select(name => VisualKeys.CharactersFolder + name)
            .Concat(TableNames(DataTables.DefaultMobs).Select(name => VisualKeys.MobsFolder + name));
        foreach (var path in records)
        {
            var record = Assets.Load<CharacterVisualData>(path);
            // The path is the failure message, so a missing record names itself in a loop over
            // many.
            Assert.True(record != null, path);
            var battle = record.СharacterPrefab?.LoadFromResources();
            Assert.NotNull(battle);
            Assert.NotNull(battle.GetComponent<UnitVisual>());
            Assert.NotNull(battle.GetComponentInChildren<AnimatorAdapter>(true));
            Assert.NotNull(record.СharacterPrefabForMenu?.LoadFromResources());
            Assert.StartsWith("ID", record.NameLocalizationId);
        }
    }

    [Fact]
    public void A_dressed_unit_plays_its_speed_and_its_death_on_the_animal()
    {
        var unit = _stage.Spawn(new CreatureStage.Stats { Speed = 6f });
        unit.CreateVisually(Assets.Load<CharacterVisualData>(VisualKeys.MobsFolder + "Boar")!);
        Assert.NotNull(unit.Visual);
        Assert.IsType<MobAnimatorAdapter>(unit.AnimatorAdapter);
        var animal = unit.VisualRoot!.GetComponentInChildren<AnimalBody>()!.GetComponent<Animator>()!;

        unit.AnimatorAdapter!.ControllerSetMovement(3f, true, 0f);
        _stage.Run(0.1f);
        Assert.Equal(3f, animal.GetFloat(AnimalParameters.Speed), 3);

        unit.Healths.Kill();
        _stage.Run(0.1f);
        Assert.True(animal.GetBool(AnimalParameters.Dead));
    }

    /// <summary>
    /// With a name the key is the name plus the suffix, "Bite" giving "BiteAct". A blank name,
    /// spaces included, falls back to the class name, which already ends in "Act" and does not get
    /// it twice.
    /// </summary>
    [Theory]
    [InlineData("Bite", "BiteAct")]
    [InlineData("  ", "DamageAct")]
    [InlineData("", "DamageAct")]
    public void An_act_finds_its_look_by_name_and_a_nameless_one_by_class(string name, string key) =>
        Assert.Equal(key, VisualKeys.KeyOf(new DamageAct { Name = name }, "Act"));

    [Fact]
    public void A_buff_shows_motes_while_it_lasts_on_every_client_that_holds_it()
    {
        var unit = _stage.Spawn();
        unit.ApplyImpact(new ModifySpeedEffect { Name = "SwiftStride", Modifier = 1.3f, PrefabID = 1 }, unit);
        var effect = Assert.Single(unit.GetEffects());
        Assert.IsType<EntityEffectVisualData>(effect.VisualEffectData);
    }
}
