using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public partial class IdleMood
{
    /// <summary>An idle activity: the animator special state to play, its weight, calm rate and length.</summary>
    public class IdleJob : DataBase
    {
        public string Name { get; set; } = "";

        public int Chance { get; set; }

        public int CalmRate { get; set; }

        public RangeFloat Duration { get; set; }
    }
}
