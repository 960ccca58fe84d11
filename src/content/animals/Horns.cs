namespace Vardelin.Content.Animals;

public enum Horns
{
    None,

    /// <summary>Branching antlers with forward tines.</summary>
    Antlers,

    /// <summary>Wide flat antlers with points round the edge.</summary>
    Palmate,

    /// <summary>Heavy horns curling round beside the face.</summary>
    Curled,

    /// <summary>Horns sweeping up and back.</summary>
    Swept,

    /// <summary>Horns standing out to the sides and turning forward and up.</summary>
    Bull,

    /// <summary>Short horns hooking out and up.</summary>
    Hooks,

    /// <summary>A great horn on the nose and a small one behind it.</summary>
    Nose,
}
