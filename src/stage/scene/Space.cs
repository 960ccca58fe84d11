namespace Stage;

/// <summary>Whether a move or turn is given in the object's own axes or in the world's.</summary>
public enum Space
{
    World,
    Self,
}
