/*
 * Carries a player unit's profile and player number inside its network instantiation, so that each
 * client can set up its own copy of the unit. The creating client fills the two properties and
 * serializes the record; UnitNetworkService reads it back when its component starts, calls
 * Instantiate, and calls OnDestroy when the component is destroyed. Write and Read must keep the
 * same fields in the same order.
 */
using Stage;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public partial class UnitNetworkService
{
    /// <summary>A player unit: the owner's profile and its player number in the room.</summary>
    public class PlayerInstantiateParameters : InstantiateParameters
    {
        private const string CharactersFolder = "VisualData/Characters/";
        private const string DefaultCharacter = CharactersFolder + "Default";
        private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(UnitNetworkService));

        public PlayerInfo? PlayerInfo { get; set; }

        /// <summary>The owner's player number in the room.</summary>
        public int ActorId { get; set; }

        public override int TypeID => 31;

        public override void Instantiate(Entity entity)
        {
            var unit = (Unit)entity;
            var character = PlayerInfo?.CharacterName;
            // The name becomes part of an asset path, so it is checked first: null, empty, longer
            // than 64 characters or holding a slash, as in "../Other", ends the setup here, before
            // the unit joins Players.
            if (PlayerInfo == null || !ResourceName.IsPlain(character))
            {
                LogUtil.DebugLogWarningPrefix(LogPrefix, "A player unit came with no usable character; it is left unset.", null);
                return;
            }

            // An unknown character still gets a body, or its unit would never be asked for its state.
            var visual = Assets.Load<CharacterVisualData>(CharactersFolder + character) ??
                Assets.Load<CharacterVisualData>(DefaultCharacter);
            ArenaController.Instance?.Players.Add(unit);
            var mine = unit.QuorelView?.IsMine == true;
            if (mine)
                unit.ApplyUnitData(PlayerUnitData.CreateFromInfo(PlayerInfo));
            if (visual != null)
                unit.CreateVisually(visual);
            // Comes last, so the arena controller finishes only after the owner's unit has its
            // data and, when one was loaded, its visual.
            if (mine)
                ArenaController.PlayerArenaController?.FinalizeInitialize();
        }

        public override void OnDestroy(Entity unit) => ArenaController.Instance?.Players.Remove((Unit)unit);

        public override void Write(VeltoStreamSerializer writer)
        {
            writer.WriteObject(PlayerInfo);
            writer.WriteInt(ActorId);
        }

        public override void Read(VeltoStreamSerializer reader)
        {
            PlayerInfo = reader.Read() as PlayerInfo;
            ActorId = reader.ReadInt();
        }

        public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
            linker.AddLink(PlayerInfo);
    }
}
