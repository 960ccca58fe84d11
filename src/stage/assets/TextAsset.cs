namespace Stage;

/// <summary>A text resource, such as a table that content registers under its resource path.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset()
    {
    }

    public TextAsset(string text)
    {
        Text = text;
    }

    [Authored]
    public string Text = "";
}
