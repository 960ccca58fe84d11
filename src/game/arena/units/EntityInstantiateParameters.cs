/*
 * Carries a template name and an actor id with a network instantiation and builds the entity's
 * visual from that template. Read fills the properties Instantiate relies on; with an empty,
 * unusable or unknown name, no visual is created here.
 */
using Stage;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public partial class UnitNetworkService
{
    /// <summary>An entity an ability spawns, named by its template under "Prefabs/Entities/".</summary>
    public class EntityInstantiateParameters : InstantiateParameters
    {
        private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(UnitNetworkService));

        public string? PrefabName { get; set; }

        public int ActorId { get; set; }

        public override int TypeID => 33;

        public override void Instantiate(Entity entity)
        {
            if (string.IsNullOrEmpty(PrefabName))
                return;
            // The name becomes part of an asset path, so it is checked before the load.
            if (!ResourceName.IsPlain(PrefabName))
            {
                LogUtil.DebugLogWarningPrefix(LogPrefix, "An entity came with an unusable template name; it is left bare.", null);
                return;
            }

            if (Assets.Load<SceneObject>("Prefabs/Entities/" + PrefabName) is { } template)
                entity.CreateVisually(template);
        }

        public override void Write(VeltoStreamSerializer writer)
        {
            writer.WriteString(PrefabName);
            writer.WriteInt(ActorId);
        }

        /// <summary>
        /// Takes the name, then the id, as Write puts them; reordering only one side would misread
        /// both.
        /// </summary>
        public override void Read(VeltoStreamSerializer reader)
        {
            PrefabName = reader.ReadString();
            ActorId = reader.ReadInt();
        }
    }
}
