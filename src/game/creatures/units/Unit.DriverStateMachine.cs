using Vorn;
using Vorn.States;

namespace Tovik.Vardelin;

public partial class Unit
{
    /// <summary>The machine that runs one driver of a unit at a time.</summary>
    public class DriverStateMachine : StateMachine<IUnitDriver>
    {
        public DriverStateMachine(Unit unit)
        {
            Unit = unit;
            LogPrefix = LogUtil.CreateLogPrefix("Drivers " + unit.Name);
        }

        public Unit Unit { get; }
    }
}
