namespace Vorn.Velto.UI;

/// <summary>The place of one item of the immediate-mode list view, handed to its drawing callback.</summary>
public struct DrawArea
{
    public float StartX;
    public float EndX;
    public float AreaStartX;
    public float AreaEndX;
    public bool DrawedPartially;

    public void DrawPartially(float endX)
    {
        DrawedPartially = true;
        EndX = endX;
    }
}
