using Quorel;
using Tovik.Core;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>Turns payload objects into the bytes of remote calls through the one shared stream serializer.</summary>
public static class SerializationUtil
{
    /// <summary>The entity link: the entity's view id + 1, or 0 for none.</summary>
    public static void SerializeEntityLink(VeltoStreamSerializer serializer, Entity? entity)
    {
        var view = entity != null ? entity.QuorelView : null;
        serializer.WriteInt(view != null ? view.ViewId + 1 : 0);
    }

    /// <summary>The entity of the linked view, or null when the link is empty or the view is not here.</summary>
    public static Entity? DeserializeEntityLink(VeltoStreamSerializer serializer)
    {
        var link = serializer.ReadInt();
        return link <= 0 ? null : FindEntity(link - 1);
    }

    /// <summary>The entity of the view with this id on this client, or null.</summary>
    public static Entity? FindEntity(int viewId)
    {
        if (QuorelNetwork.Client.Views.Find(viewId) is not QuorelView view || view.IsGone)
            return null;
        return view.GetComponent<Entity>();
    }

    public static byte[] Serialize(ISerializable<VeltoStreamSerializer> obj)
    {
        var serializer = GameContext.Serializer;
        serializer.Serialize(obj);
        return serializer.GetBytes();
    }

    public static byte[] Serialize<T>(T[] objs) where T : ISerializable<VeltoStreamSerializer>
    {
        var serializer = GameContext.Serializer;
        serializer.Serialize(objs);
        return serializer.GetBytes();
    }

    public static T Deserialize<T>(byte[] bytes) where T : class =>
        GameContext.Serializer.SetBytes(bytes).Deserialize<T>();

    public static T[] DeserializeArray<T>(byte[] bytes) where T : class =>
        GameContext.Serializer.SetBytes(bytes).DeserializeArray<T>();
}
