namespace Tovik.Vardelin;

/// <summary>Why battle mode must end.</summary>
public enum ReasonsForExitingBattleMode
{
    None = 0,

    /// <summary>The target is beyond its battle radius.</summary>
    MaxRadius = 1,

    /// <summary>The target is gone or dead.</summary>
    EnemyIsDead = 2,

    /// <summary>The contact mood on the new target was dropped during a target change.</summary>
    BreakingMood = 3,
}
