// Placeholders for the arena helpers' types; deleted at integration.
using System;
using System.Collections.Generic;
using Stage;
using Vorn;

namespace Tovik.Vardelin
{
    public class UnitNetworkService : Behaviour
    {
        public void CanDestroy() => throw new NotImplementedException();
    }

    public class PlayerUnitData : IUnitData
    {
        public string Name { get; set; } = "";
    }

    public static class GameData
    {
        public static MainSettings Settings => throw new NotImplementedException();

        public static PlayerAbilityData? GetPlayerAbilityData(string name) => throw new NotImplementedException();

        public class MainSettings
        {
            public float AllowedAttackAngle;
            public float PlayerCriticalCoef;
            public float[] PlayerAttackSpeedCoefs = [];
            public float[] PlayerAttackEndingCoefs = [];
        }
    }

    public class ArenaController
    {
        public static ArenaController? Instance => throw new NotImplementedException();

        public bool IsPvpMode => throw new NotImplementedException();

        public List<Unit> Players => throw new NotImplementedException();

        public List<Unit> Mobs => throw new NotImplementedException();

        public static Tovik.PlayerArenaController? PlayerArenaController => throw new NotImplementedException();

        public bool GetSurfacePoint(Ray ray, float length, out Vector3 point) => throw new NotImplementedException();
    }


    public class PlayerArenaInformer
    {
        public void ShowCandidateMarker(Unit unit) => throw new NotImplementedException();

        public void HideCandidateMarker() => throw new NotImplementedException();
    }

    public class MobSpawner : Behaviour;

    public class MobSpawnerArea : MobSpawner
    {
        public float Radius => throw new NotImplementedException();

        public static Vector3? GetPositionInRadius(Vector3 center, float radius) =>
            throw new NotImplementedException();
    }
}

namespace Tovik
{
    public class PlayerArenaController
    {
        public Tovik.Vardelin.CameraController? CameraController => throw new NotImplementedException();

        public Tovik.Vardelin.PlayerArenaInformer Informer => throw new NotImplementedException();
    }
}
