using Qap;
using Stage;

namespace Vorn.Velto.Effects;

public partial class GeometryHitEffect
{
    /// <summary>Bursts of debris every emission interval until its duration ends; none in its first step.</summary>
    public sealed class FountainGeometryEffectTask : DurationTask
    {
        public Vector3 Position;
        public Quaternion Rotation;
        private float _elapsedEmmision;
        private GeometryHitEffect? _geometryHitEffect;

        public GeometryHitEffect? GeometryHitEffect
        {
            get => _geometryHitEffect;
            set => _geometryHitEffect = value;
        }

        protected override void _onStart()
        {
            base._onStart();
            _elapsedEmmision = 0;
        }

        protected override void _updateStep()
        {
            var template = _geometryHitEffect!;
            var delta = template.EmissionDelta;
            if (delta <= 0)
            {
                // Without an interval there is one burst a step, not an endless loop.
                template._emitGeometry(Position, Rotation);
            }
            else
            {
                while (_elapsedEmmision > delta)
                {
                    _elapsedEmmision -= delta;
                    template._emitGeometry(Position, Rotation);
                }
            }
            _elapsedEmmision += Time.DeltaTime;
        }

        public override void OnHostRemoved()
        {
            base.OnHostRemoved();
            _geometryHitEffect = null;
        }
    }
}
