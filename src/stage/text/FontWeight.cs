namespace Stage.Text;

/// <summary>The weights of the interface font.</summary>
public enum FontWeight
{
    Thin,
    Light,
    Regular,
    Medium,
    SemiBold,
    Bold,
}
