using System.Collections.Generic;

namespace Tovik.Vardelin;

/// <summary>The tab switch every tabbed window makes: the chosen content is shown first, then the others hidden.</summary>
public static class TabContents
{
    public static void Switch<T>(Dictionary<int, T> contents, int id) where T : UiElement
    {
        if (!contents.TryGetValue(id, out var chosen))
            return;
        chosen.Show();
        foreach (var (key, content) in contents)
        {
            if (key != id)
                content.Hide();
        }
    }
}
