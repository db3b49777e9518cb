using Castlespin.Game;

namespace Castlespin.Desktop.Art;

/// <summary>Recipes of the quest chests: a closed chest in brown and gold, an opened one lighter and labelled.</summary>
public static class RewardRecipes
{
    public static void AddTo(Dictionary<string, ArtRecipe> r)
    {
        r[RewardArt.ChestClosed] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 80, Corner = 0.2f, Fill = new(176, 110, 52, 255), Fill2 = new(120, 70, 30, 255), Outline = new(250, 200, 70, 255), OutlineWidth = 5 };
        r[RewardArt.ChestOpened] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 80, Corner = 0.2f, Fill = new(220, 196, 150, 255), Fill2 = new(170, 140, 100, 255), Outline = new(120, 100, 70, 255), OutlineWidth = 4, Label = "V", LabelColor = new(60, 40, 20, 255), LabelScale = 0.5f };
    }
}
