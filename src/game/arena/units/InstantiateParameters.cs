using Vorn.Serialization;

namespace Tovik.Vardelin;

public partial class UnitNetworkService
{
    /// <summary>
    /// The record that travels with a network instantiation and sets the object up on every client where it is
    /// created. The base carries nothing and is never created from a payload.
    /// </summary>
    public abstract class InstantiateParameters : ISerializable<VeltoStreamSerializer>
    {
        public virtual int TypeID => 0;

        public int BufferIndex { get; set; }

        public abstract void Instantiate(Entity entity);

        public virtual void OnDestroy(Entity unit)
        {
        }

        public virtual void Write(VeltoStreamSerializer writer)
        {
        }

        public virtual void Read(VeltoStreamSerializer reader)
        {
        }

        public virtual void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
        {
        }
    }
}
