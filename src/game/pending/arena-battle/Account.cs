using System;

namespace Tovik.Vardelin;

public static class PlayerNetDataService
{
    public static int GetNetDataInt(string key, int defaultValue) => throw new NotImplementedException();

    public static void SetNetDataInt(string key, int value) => throw new NotImplementedException();
}
