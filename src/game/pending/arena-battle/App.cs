using System;
using Vorn.Serialization;

namespace Tovik.Core;

public class GameContext
{
    public static GameContext? Instance { get; set; }

    public VeltoStreamSerializer? VeltoSerializer { get; set; }
}
