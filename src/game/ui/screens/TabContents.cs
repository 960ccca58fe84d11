using System.Collections.Generic;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// The contents of a window's tabs by tab id. A switch shows the chosen content first and then hides every other
/// one; the contents live, with their state, until the window disposes them.
/// </summary>
public sealed class TabContents<T> where T : UiElement
{
    private readonly Dictionary<int, T> _contents = [];

    public IEnumerable<T> All => _contents.Values;

    public T? this[int id] => _contents.GetValueOrDefault(id);

    public void Add(int id, T content) => _contents.Add(id, content);

    /// <summary>An id that is no tab changes nothing.</summary>
    public void Switch(int id)
    {
        if (!_contents.TryGetValue(id, out var chosen))
            return;
        chosen.Show();
        foreach (var (key, content) in _contents)
        {
            if (key != id)
                content.Hide();
        }
    }

    public void Dispose()
    {
        foreach (var content in _contents.Values)
            content.Dispose();
        _contents.Clear();
    }
}

/// <summary>Builds a tab bar over its buttons and takes it down again.</summary>
public static class TabBars
{
    public static T Build<T>(T bar, TabBar.OnClickTabDelegate onChanged, params (int Id, Button Button)[] tabs)
        where T : TabBar
    {
        foreach (var (id, button) in tabs)
            bar.AddTab(id, button);
        bar.OnTabChanged += onChanged;
        return bar;
    }

    public static void Release(TabBar? bar, TabBar.OnClickTabDelegate onChanged)
    {
        if (bar is null)
            return;
        bar.OnTabChanged -= onChanged;
        bar.Dispose();
    }
}
