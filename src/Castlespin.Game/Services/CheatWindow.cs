/*
 * Edits the loaded game document in memory from typed input, then asks DatabaseMgr to save it
 * whole and refreshes the affected panel where there is one to refresh. Operations get the
 * document through Data and stop when none is loaded. Currency amounts go through AddAmount, which
 * takes decimals and fills in a default for an empty field; chapter, level and ticket numbers go
 * through TakeWhole, which has no default and checks a range. Build assembles the objects and
 * wires the buttons, and CalcCell sizes the grid when the scene starts.
 */
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A developer panel that changes the save from the lobby. The title builds it and the plug-in manager destroys it
/// at once, so no player ever reaches it. Refused input changes nothing and leaves an error line in the log.
/// </summary>
public sealed class CheatWindow : Behaviour
{
    private const string DefaultAmount = "10000";
    /// <summary>
    /// Cell height divided by cell width: a cell 300 wide becomes 80 high.
    /// </summary>
    private const float CellAspect = 0.26666668f;

    public UiInput? inputField;
    public GridLayout? gridLayoutGroup;
    public int columnCount = 3;

    protected override void OnSceneStart() => CalcCell();

    /// <summary>
    /// Splits the width left after padding and the gaps between columns evenly. With 900 wide, 3
    /// columns and no padding or spacing, a cell is 300 by 80. A column count below 1 returns
    /// early, which also keeps the division from meeting zero.
    /// </summary>
    public void CalcCell()
    {
        if (gridLayoutGroup is null || columnCount < 1) return;
        var rect = gridLayoutGroup.GetComponent<UiRect>();
        if (rect is null) return;
        var padding = gridLayoutGroup.Padding;
        float width = (rect.Size.X - padding.Left - padding.Right - gridLayoutGroup.Spacing.X * (columnCount - 1)) / columnCount;
        gridLayoutGroup.CellSize = new Vector2(width, width * CellAspect);
    }

    public void OnClick_Hide() => SceneObject.SetActive(false);

    public void SetGem() => AddAmount(nameof(SetGem), static (d, n) => d.Gem += n, static top => top.UpdateGemTxt());

    public void SetGold() => AddAmount(nameof(SetGold), static (d, n) => d.Gold += n, static top => top.UpdateGoldTxt());

    // it has always added gold, not energy
    public void SetEnegy() => AddAmount(nameof(SetEnegy), static (d, n) => d.Gold += n, static top => top.UpdateGoldTxt());

    public void SetChapter()
    {
        // Data is asked first, so with no document loaded the typed text stays in the field.
        if (Data() is not { } data || !TakeWhole(nameof(SetChapter), 1, GameData.ChapterCount, out int chapter)) return;
        Array.Fill(data.LastWaveArray, 0);
        // Input is 1-based and the array 0-based. Entering 3 sets entries 0 and 1 to 51, leaves
        // the rest at the 0 just filled in, and makes CurrentChapter 2; entering 1 leaves the
        // whole array at 0.
        for (int i = 0; i < chapter - 1; i++) data.LastWaveArray[i] = 51;
        data.CurrentChapter = chapter - 1;
        DatabaseMgr.Instance?.SaveGameData();
        var panel = UIMgr.Instance?.MainUI_Panel.BattlePanel;
        panel?.UpdateDifficultyTxt();
        panel?.UpdateWaveTxt();
    }

    public void SetAllCharacter()
    {
        if (Data() is not { } data) return;
        // Covers values 0 to 10 inclusive. Missing entries are created under the enum name, and
        // only levels of 0 or less are raised to 1, so characters already levelled keep their
        // progress.
        for (var c = (eCHARACTER)0; (int)c <= 10; c++)
        {
            var name = EnumName.Of(c);
            if (!data.CharacterData.TryGetValue(name, out var character)) data.CharacterData[name] = character = new CharacterData();
            if (character.Level <= 0) character.Level = 1;
        }
        DatabaseMgr.Instance?.SaveGameData();
        var panel = UIMgr.Instance?.MainUI_Middle.CharacterPanel;
        if (panel is { SceneObject.ActiveInHierarchy: true }) panel.UpdateCharacters();
    }

    public void SetPlayerLv()
    {
        if (Data() is not { } data || !TakeWhole(nameof(SetPlayerLv), 1, int.MaxValue, out int level)) return;
        data.PlayerLevel = level;
        // Experience left over from the old level is dropped, so the new level starts at zero.
        data.RemainExp = 0;
        DatabaseMgr.Instance?.SaveGameData();
        UIMgr.Instance?.MainUI_Top.UpdateProfile();
    }

    public void SetRuneTicket()
    {
        if (Data() is not { } data || !TakeWhole(nameof(SetRuneTicket), int.MinValue, int.MaxValue, out int tickets)) return;
        // Added as long so that a total outside int is caught before the document is touched:
        // 2147483647 plus 1 is refused instead of wrapping to a negative count. A negative entry
        // takes tickets away.
        long sum = (long)data.RuneTicket + tickets;
        if (sum is < int.MinValue or > int.MaxValue)
        {
            Log.Error($"{nameof(SetRuneTicket)}: {tickets} more rune tickets do not fit the count.");
            return;
        }
        data.RuneTicket = (int)sum;
        DatabaseMgr.Instance?.SaveGameData();
    }

    public void SetImmortal() { }

    public void ShowMaxDebugger() => AdsMgr.Instance?.ShowMediationDebugger();

    private static GameData? Data()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null) Log.Error("Cheat window: no game document is loaded.");
        return data;
    }

    /// <summary>
    /// The caller supplies the field to change and the label to redraw; parsing, saving and their
    /// order are shared here. The change comes before the save because the save serializes the
    /// document as it stands.
    /// </summary>
    private void AddAmount(string operation, Action<GameData, double> add, Action<MainUI_Top> refresh)
    {
        if (Data() is not { } data || inputField is null) return;
        // An empty field counts as 10000 rather than as an error.
        if (inputField.Text.Length == 0) inputField.Text = DefaultAmount;
        // Invariant culture makes the dot the decimal separator on every device. Signs and
        // exponents pass, so "-500" subtracts and "1e3" adds 1000. The finite check is needed
        // because "NaN" parses successfully and would spoil the stored balance.
        if (!double.TryParse(inputField.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double amount) || !double.IsFinite(amount))
        {
            Log.Error($"{operation}: '{inputField.Text}' is not a number.");
            return;
        }
        inputField.Text = "";
        add(data, amount);
        DatabaseMgr.Instance?.SaveGameData();
        if (UIMgr.Instance?.MainUI_Top is { } top) refresh(top);
    }

    /// <summary>
    /// Returns true only for a whole number within both inclusive bounds, and then empties the
    /// field. On false the text stays for correction, and value must not be used: it can hold the
    /// number that was out of range.
    /// </summary>
    private bool TakeWhole(string operation, int min, int max, out int value)
    {
        value = 0;
        var text = inputField?.Text ?? "";
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min || value > max)
        {
            Log.Error($"{operation}: '{text}' is not a whole number from {min} to {max}.");
            return false;
        }
        // The field cannot be null here, since a missing one reads as "" and fails the parse
        // above.
        inputField!.Text = "";
        return true;
    }

    /// <summary>The window as the title scene holds it: a field, and a grid of the operations' buttons.</summary>
    public static CheatWindow Build(Transform? parent = null)
    {
        var root = new SceneObject("CheatWindow", parent);
        root.AddComponent<UiRect>();
        var window = root.AddComponent<CheatWindow>();
        var field = Ui.Rect("InputField", root.Transform, new Vector2(900, 120), new Vector2(0, 400));
        window.inputField = field.SceneObject.AddComponent<UiInput>();
        var grid = Ui.Rect("Grid", root.Transform, new Vector2(900, 600), new Vector2(0, -100));
        window.gridLayoutGroup = grid.SceneObject.AddComponent<GridLayout>();
        (string Name, Action Run)[] buttons =
        [
            (nameof(SetGem), window.SetGem), (nameof(SetGold), window.SetGold), (nameof(SetEnegy), window.SetEnegy),
            (nameof(SetChapter), window.SetChapter), (nameof(SetAllCharacter), window.SetAllCharacter),
            (nameof(SetPlayerLv), window.SetPlayerLv), (nameof(SetImmortal), window.SetImmortal),
            (nameof(ShowMaxDebugger), window.ShowMaxDebugger), (nameof(SetRuneTicket), window.SetRuneTicket),
            (nameof(OnClick_Hide), window.OnClick_Hide),
        ];
        // Each button carries its method's name and is bound to this window instance, so a new
        // operation needs only an entry in the table.
        foreach (var (name, run) in buttons) Ui.Button(name, grid.Transform, new Vector2(280, 75)).OnClick.AddListener(run);
        return window;
    }
}
