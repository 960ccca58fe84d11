using Quorel;
using Stage;

namespace Tovik.Vardelin;

// Creating units and entities on every client of the room, each with one serialized instantiation record.
public partial class UnitNetworkService
{
    public const string PlayerTemplate = "QuorelPlayerController";
    public const string MobTemplate = "QuorelMobController";
    public const string EntityTemplate = "QuorelEntityController";

    /// <summary>
    /// Network-instantiates the template with the record as its data: as a room object, which the master decides
    /// and which outlives its creator, when <paramref name="isSpawnOnScene"/>; else owned by this client.
    /// </summary>
    public static SceneObject? Instantiate(string resourcesName, Vector3 position, Quaternion rotation,
        InstantiateParameters dataParameters, bool isSpawnOnScene)
    {
        object?[] data = [SerializationUtil.Serialize(dataParameters)];
        return isSpawnOnScene
            ? QuorelNetwork.InstantiateRoomObject(resourcesName, position, rotation, 0, data)
            : QuorelNetwork.Instantiate(resourcesName, position, rotation, 0, data);
    }

    public static SceneObject? InstantiatePlayer(Vector3 position, Quaternion rotation, PlayerInfo info, int actor) =>
        Instantiate(PlayerTemplate, position, rotation,
            new PlayerInstantiateParameters { PlayerInfo = info, ActorId = actor }, false);

    public static SceneObject? InstantiateMob(Vector3 position, Quaternion rotation, MobData mobData,
        UnitMoodData? mood, int spawnerId) =>
        Instantiate(MobTemplate, position, rotation,
            new MobInstantiateParameters { MobDataName = mobData.Name, MoodName = mood?.Name, SpawnerId = spawnerId },
            true);

    public static SceneObject? InstantiateEntity(Vector3 position, Quaternion rotation, int actor, string name) =>
        Instantiate(EntityTemplate, position, rotation,
            new EntityInstantiateParameters { PrefabName = name, ActorId = actor }, false);
}
