/*
 * Checks the registered content as a whole by handing it to ContentAudit, which collects faults in
 * a list that Report turns into one failed assertion. Tests that need content call Start first,
 * because the audit looks up registered paths and loaded languages. Names and Abilities follow the
 * game tables to the visual data, scenes and templates they name, which a walk over the registered
 * objects alone would not show as absent. One test feeds the audit deliberately broken objects to
 * prove that it does find faults.
 */
using System.Globalization;
using Game.Tests.Tables;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.App;
using Vardelin.Content.Arenas;
using Vardelin.Content.Texts;
using Vorn.Velto;
using Vorn.Velto.Localization;

namespace Game.Tests.ContentCheck;

/// <summary>The game's content as the start-up registers it, checked whole; each test reports every fault it finds.</summary>
[Collection(nameof(ContentCheckTests))]
[CollectionDefinition(nameof(ContentCheckTests), DisableParallelization = true)]
public sealed class ContentCheckTests
{
    [Fact]
    public void Every_record_view_and_template_refers_to_what_exists_and_shows_texts_that_read()
    {
        Start();
        var audit = new ContentAudit();
        // These three are loaded by exact path; the loop below takes whatever is registered under
        // the two folders.
        audit.Paths([AppAssets.StartConfig, AppAssets.Game, UiSettings.ResourcePath]);
        foreach (var folder in (string[])["VisualData/", "Prefabs/"])
        {
            foreach (var found in Assets.LoadAll<EngineObject>(folder))
                audit.Object(folder + found.Name, found);
        }
        // The same audit is passed on, so an object already walked above is not walked or reported
        // again.
        Names(audit);
        Report(audit.Faults);
    }

    /// <summary>
    /// The table loader does the checking and keeps its own error list; this only demands that the
    /// list is empty.
    /// </summary>
    [Fact]
    public void Every_table_cell_and_object_text_reads() => Report(TableSet.Loaded.Errors);

    [Fact]
    public void Every_text_key_has_a_text_in_every_language()
    {
        Start();
        var audit = new ContentAudit();
        foreach (var key in Keys())
            audit.Key("the text table", key);
        Report(audit.Faults);
    }

    [Fact]
    public void Every_spawn_point_can_be_reached_on_foot()
    {
        var faults = new List<string>();
        foreach (var plan in Arenas.All)
        {
            // Each arena is built on a fresh engine, so nothing of the one before it can affect
            // its paths.
            Engine.ResetForTests();
            var layout = Arenas.Build(plan.Name);
            var from = layout.TeamSpawns[0].Position;
            var path = new NavPath();
            // Every goal is walked to from the first team start: the other team starts, the
            // spawners numbered from 1, and the default spawner.
            IEnumerable<(string What, Vector3 Goal)> goals = layout.TeamSpawns.Skip(1)
                .Select(spawn => ("the team 2 start", spawn.Position))
                .Concat(layout.Spawners.Select((spot, i) => (string.Create(CultureInfo.InvariantCulture,
                    $"spawner {i + 1}"), spot.Position)))
                .Append(("the default spawner", layout.DefaultSpawner));
            foreach (var (what, goal) in goals)
            {
                // A true result is not enough, since a path can also stop short of its goal; only
                // a complete one counts. The path object is reused, so its status must be read
                // before the next search.
                if (!layout.NavGrid.FindPath(from, goal, path) || path.Status != NavPathStatus.Complete)
                    faults.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{plan.Name}: {what} at {goal} can't be walked to from the team 1 start"));
            }
        }
        Report(faults);
    }

    [Fact]
    public void The_audit_finds_unset_dangling_and_unknown_references_and_raw_texts()
    {
        Start();
        // One unknown key and one real one, with the object references left out, so a single
        // record gives both faults and a text that must pass.
        var broken = new CharacterVisualData
        {
            Name = "Broken",
            _name_loc_id = "IDCharacterName_Nobody",
            _description = "IDCharacterDescription_Fox",
        };
        var ability = new AbilityVisualData
        {
            Name = "BrokenAbility",
            _iconPrefabUI = new AssetReference<SceneObject>("", "Assets/Resources/Prefabs/Nowhere.prefab"),
            _nameLocId = "id_ability_pounce",
            _descriptionLocId = "id_ability_pounce_description",
        };
        // The object has no LocalizedBehaviour, so the audit judges the label's own text, and the
        // leading # marks it as a raw key.
        var label = Stage.Interface.RectTransform.Create("Caption").SceneObject.AddComponent<Stage.Interface.Label>();
        label.Text = "#id_nothing";
        var audit = new ContentAudit();
        audit.Object("broken", broken);
        audit.Object("ability", ability);
        audit.Object("caption", label.SceneObject);

        Assert.Contains(audit.Faults, f => f.Contains("IDCharacterName_Nobody", StringComparison.Ordinal));
        Assert.Contains(audit.Faults, f => f.Contains("Prefabs/Nowhere", StringComparison.Ordinal));
        Assert.Contains(audit.Faults, f => f.Contains("_avatar: left unset", StringComparison.Ordinal));
        Assert.Contains(audit.Faults, f => f.Contains("_characterPrefabForMenu: left unset", StringComparison.Ordinal));
        Assert.Contains(audit.Faults, f => f.Contains("raw key \"#id_nothing\"", StringComparison.Ordinal));
        // The real keys must stay silent; without this an audit that reported everything would
        // pass.
        Assert.DoesNotContain(audit.Faults, f => f.Contains("IDCharacterDescription_Fox", StringComparison.Ordinal) ||
            f.Contains("id_ability_pounce", StringComparison.Ordinal));
    }

    /// <summary>
    /// The order matters: the reset comes before registering, and the languages are loaded last.
    /// With no language loaded, the audit's Key would find none missing and pass every key.
    /// </summary>
    private static void Start()
    {
        Engine.ResetForTests();
        GameStart.Register();
        // The text table is registered here only if the start-up has not already done so.
        if (!Assets.Exists(LocalizatorConfig.FileName))
            TextTable.Register();
        Localizator.LoadFromCsv(TextTable.Join());
    }

    /// <summary>The names the tables give must have their records and scenes.</summary>
    private static void Names(ContentAudit audit)
    {
        GameData.Load();
        foreach (var character in GameData.CharacterData)
        {
            audit.Paths([VisualKeys.CharactersFolder + character.Name]);
            // The character screen shows the menu view inside the interface, so it must be an interface box.
            var menu = character.GetVisualData()?.СharacterPrefabForMenu?.LoadFromResources();
            if (menu is not null && menu.Transform is not Stage.Interface.RectTransform)
                audit.Faults.Add($"character {character.Name}: its menu view is not an interface box");
        }
        foreach (var ability in GameData.PlayerAbilityData)
            audit.Paths([AbilityVisualData.GetPath(ability)]);
        // Levels of player abilities and the other abilities are joined, so both kinds have their
        // driver chains followed.
        IEnumerable<IAbilityData> levels = [.. GameData.PlayerAbilityData.SelectMany(a => a.Levels),
            .. GameData.AbilityData];
        foreach (var level in levels)
            Abilities(audit, level.Name, level.Driver);
        foreach (var arena in GameData.ArenaDatas)
        {
            foreach (var mob in arena.MobData ?? [])
                audit.Paths([VisualKeys.MobsFolder + mob.Name]);
            if (!Scenes.IsRegistered(Vardelin.Content.Arenas.ArenaScenes.SceneName(arena.Name)))
                audit.Faults.Add($"arena {arena.Name}: no scene is registered under its name");
            // Only arenas within the hero level table need a button text: with 10 levels, an arena
            // that requires level 11 is skipped.
            if (arena.RequiredLevel <= GameData.HeroLevelData.Length)
                audit.Key("arena " + arena.Name, arena.Name + "_ArenaName_Button");
        }
    }

    /// <summary>
    /// Each driver of an ability reads at a glance with visual data of its own name, and each entity it sets down
    /// has a template to be seen by.
    /// </summary>
    private static void Abilities(ContentAudit audit, string ability, object? part)
    {
        // A null part matches no case and yields no members below, which ends the recursion.
        switch (part)
        {
            case SpecialDriver driver:
                if (!Assets.Exists(DriverVisualData.Folder + driver.Name + "Driver"))
                    audit.Faults.Add($"ability {ability}: its driver {driver.Name} has no visual data of its own");
                break;
            case CreateEntityInFrontAct sow:
                if (!Assets.Exists("Prefabs/Entities/" + sow.EntityName))
                    audit.Faults.Add($"ability {ability}: nothing is registered to show its entity {sow.EntityName}");
                break;
        }
        // The chain goes on through a leap's landing action and every list of impacts.
        foreach (var member in part?.GetType().GetProperties().Where(p => p.GetIndexParameters().Length == 0) ?? [])
        {
            if (member.PropertyType == typeof(Impact[]) || member.Name == nameof(ActionJumpToTargetDriver.Action))
            {
                var value = member.GetValue(part);
                // A single action is wrapped in an array so that it takes the same loop as a list
                // of impacts; a null value becomes one null part, which does nothing.
                foreach (var inner in value is Impact[] impacts ? impacts : (object?[])[value])
                    Abilities(audit, ability, inner);
            }
        }
        foreach (var field in part?.GetType().GetFields().Where(f => f.FieldType == typeof(Impact[])) ?? [])
            foreach (var inner in (Impact[]?)field.GetValue(part) ?? [])
                Abilities(audit, ability, inner);
    }

    private static IEnumerable<string> Keys()
    {
        // The first three lines are skipped. After them the key is whatever stands before the
        // first comma, so "id_a,Hello" gives id_a; lines with an empty first cell or an opening
        // quote are passed over.
        var table = TextTable.Join().Split('\n').Skip(3);
        foreach (var line in table)
        {
            var comma = line.IndexOf(',', StringComparison.Ordinal);
            if (comma > 0 && !line.StartsWith('"'))
                yield return line[..comma];
        }
    }

    private static void Report(IReadOnlyCollection<string> faults) =>
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
}
