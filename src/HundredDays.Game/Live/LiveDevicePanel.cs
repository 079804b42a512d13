using HundredDays.Engine.Scene;

namespace HundredDays.Game.Live;

/// <summary>The gear shop's pages (chairs, phones, gadgets): exactly one is shown, with its tab marked. The choice outlives closing the shop.</summary>
public sealed class LiveDevicePanel : Component
{
    public GameObject[] pages = [];
    public GameObject[] chooseButtons = [];
    public int current;

    public void ChangePage(int index)
    {
        current = index;
        ShowPage();
    }

    public void ShowPage()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == current);
        }

        for (var i = 0; i < chooseButtons.Length; i++)
        {
            chooseButtons[i].SetActive(i == current);
        }
    }

    protected override void Awake() => current = 0;

    protected override void OnEnable() => ShowPage();
}
