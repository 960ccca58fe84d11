using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public partial class UnitBrain
{
    /// <summary>
    /// One behaviour of a brain. Moods are data read from text and cloned per unit; a mood object runs once, from
    /// <see cref="Begin"/> to <see cref="End"/>.
    /// </summary>
    public abstract partial class UnitMood : ScriptableDataBase
    {
        public UnitBrain Brain { get; set; } = null!;

        /// <summary>True between begin and end; the mood's driver callbacks do nothing once it is cleared.</summary>
        public bool IsActive { get; set; }

        public Unit Unit => Brain.Unit;

        public void Begin(UnitBrain brain)
        {
            Brain = brain;
            IsActive = true;
            OnBegan();
        }

        public void End()
        {
            OnEnd();
            IsActive = false;
        }

        public virtual void OnBegan()
        {
        }

        public virtual void OnEnd()
        {
        }

        /// <summary>The unit's visual was built after the mood began.</summary>
        public virtual void OnCreatedVisually()
        {
        }

        public abstract void Update();
    }
}
