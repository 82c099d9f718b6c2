namespace Greyhaul.Game.Core;

/// <summary>Shows one of several pages, chosen by its tab. It starts on the first.</summary>
public sealed class TabsUI(IReadOnlyList<Button> tabs, IReadOnlyList<Widget> window) : Component
{
    public event Action<int>? Shown;

    public void Show(int index)
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].Group.CustomValue(i == index ? 1 : 0.5f, true, true);
            tabs[i].SetChosen(i == index);
            if (i == index) window[i].Show();
            else window[i].Hide();
        }
        Shown?.Invoke(index);
    }

    protected override void Awake()
    {
        foreach (var (index, tab) in tabs.Index()) tab.Clicked += () => Show(index);
        Show(0);
    }
}
