namespace Castlespin.Game;

/// <summary>The free track: 2000 gold a claim; after the seventh a new cycle may start the same day.</summary>
public class D7Gold : D7Track
{
    protected override eASSET Asset => eASSET.Gold;
    protected override int Amount => 2000;

    public override void UpdateUI()
    {
        if (Data is not { } d) return;
        MarkTiles(d.Free_D7_GoldCount, owned: true);
        _getBtn?.SceneObject.SetActive(!d.Free_D7_GoldToday);
        _completeObj?.SetActive(d.Free_D7_GoldToday);
    }

    public override void OnClickGet()
    {
        if (Data is not { } d || d.Free_D7_GoldToday) return;
        Grant();
        d.Free_D7_GoldToday = true;
        d.Free_D7_GoldCount += 1;
        if (d.Free_D7_GoldCount > Days - 1)
        {
            d.Free_D7_GoldToday = false;
            d.Free_D7_GoldCount = 0;
            ShowComplete();
        }
        UpdateUI();
    }
}
