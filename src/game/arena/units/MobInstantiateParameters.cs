using System.Globalization;
using Quorel;
using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public partial class UnitNetworkService
{
    /// <summary>A mob unit, named by its mob record, its mood row and the view id of the spawner that made it.</summary>
    public class MobInstantiateParameters : InstantiateParameters
    {
        public string? MobDataName { get; set; }

        /// <summary>Null keeps the mood the mob's brain has by default.</summary>
        public string? MoodName { get; set; }

        public int SpawnerId { get; set; }

        public override int TypeID => 32;

        public override void Instantiate(Entity entity)
        {
            var unit = (Unit)entity;
            unit.Type = UnitType.Mob;
            var arena = ArenaController.Instance;
            // The arena tables and the spawners use the same names; a mob of no known kind is left unset.
            if (arena?.Data?.GetMobData(MobDataName) is not { } data)
                return;
            unit.ApplyUnitData(data);
            var brain = unit.Brain as MobBrain;
            if (MoodName != null)
                brain?.SetUnitMoodData(GameData.GetUnitMood(MoodName));
            var visual = Assets.Load<CharacterVisualData>("VisualData/Mobs/" + data.Name);
            var spawner = brain == null ? null : QuorelNetwork.GetView(SpawnerId)?.GetComponent<MobSpawner>();
            if (spawner != null)
                brain!.Spawner = spawner;
            var mobs = arena.Mobs;
            mobs.Add(unit);
            unit.SceneObject.Name = data.Name + " " + mobs.Count.ToString(CultureInfo.InvariantCulture);
            if (visual != null)
                unit.CreateVisually(visual);
            // A client that joins after "AddMobRPC" went out still counts the mob, so as master it spawns no more.
            spawner?.Join(unit.SceneObject);
        }

        public override void OnDestroy(Entity unit) => ArenaController.Instance?.Mobs.Remove((Unit)unit);

        public override void Write(VeltoStreamSerializer writer)
        {
            writer.WriteString(MobDataName);
            writer.WriteString(MoodName);
            writer.WriteInt(SpawnerId);
        }

        public override void Read(VeltoStreamSerializer reader)
        {
            MobDataName = reader.ReadString();
            MoodName = reader.ReadString();
            SpawnerId = reader.ReadInt();
        }
    }
}
