using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>A dialog with tabs: one content object per tab button, the selected one active.</summary>
public class TabDialog : Dialog
{
    public GameObject[] tabButtons = [];
    public GameObject[] tabContents = [];

    /// <summary>The objects carrying each tab's name; they show <see cref="tabName"/> from the start.</summary>
    public GameObject[] tabNameObjects = [];
    public string[] tabName = [];

    protected int currentTab;

    public void TabChanged(int index)
    {
        session.Sound?.PlayButton(Sound.Button.Default);
        currentTab = index;
        for (var i = 0; i < tabButtons.Length; i++)
        {
            TabVisible(i);
            if (i == index)
                TabSelected(i);
            else
                TabUnselected(i);
        }
    }

    // Nothing calls this yet; the design names it, so it stays.
    /// <summary>Like <see cref="TabChanged"/>, but the tab already selected is left alone (and makes no sound).</summary>
    public void SetCurrentTab(int index)
    {
        if (index == currentTab)
            return;
        TabChanged(index);
    }

    protected virtual void TabVisible(int index) { }

    protected virtual void TabSelected(int index) => tabContents[index].SetActive(true);

    protected virtual void TabUnselected(int index) => tabContents[index].SetActive(false);

    protected override void Start()
    {
        base.Start();
        for (var i = 0; i < tabNameObjects.Length && i < tabName.Length; i++)
            if (tabNameObjects[i].GetComponent<Text>() is { } text)
                text.Value = tabName[i];
    }
}
